using Vantolo.Ludra.Core.RemoteConfiguration;

namespace Vantolo.Plumtide.RemoteSettings;

/// <summary>The game's remote settings, in groups.</summary>
public sealed class RemoteConfig(RemoteConfigEnvironment environment)
{
    public InterviewRequestBetaButtonRemoteConfig InterviewRequestBetaButtom { get; } = new();
    public RemoteConfigEnvironment Environment { get; } = environment ?? throw new ArgumentNullException(nameof(environment));
}

public interface IInterviewRequestRemoteConfig
{
    RemoteConfigStringProperty InterviewLink { get; }
    RemoteConfigBooleanProperty IsEnabled { get; }
}

/// <summary>Whether the review button invites parents to an interview, and where the invitation leads.</summary>
public sealed class InterviewRequestBetaButtonRemoteConfig : IInterviewRequestRemoteConfig
{
    public RemoteConfigBooleanProperty IsEnabled { get; } = new("InterviewRequest.BetaButton.IsEnabled", false);
    public RemoteConfigStringProperty InterviewLink { get; } = new("InterviewRequest.BetaButton.InterviewLink", "");
}
