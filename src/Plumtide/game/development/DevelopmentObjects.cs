using Vantolo.App.Localization;

namespace Vantolo.Plumtide.Development;

/// <summary>Shows a node in every release type but Production.</summary>
public sealed class DevelopmentModeObject : Component
{
    public required Node DevelopmentObject { get; init; }

    protected override void OnStart() => DevelopmentObject.Active = DevelopmentSettings.IsAvailable;
}

/// <summary>Shows a button in every release type but Production.</summary>
public sealed class DevelopmentModeButton : Component
{
    public required Button Button { get; init; }

    protected override void OnStart() => Button.Node.Active = DevelopmentSettings.IsAvailable;
}

/// <summary>Shows nodes only in the Editor release type, which is how developers run the game on their own machines.</summary>
public sealed class EditorModeObject : ReactiveBaseComponent
{
    public required IReadOnlyList<Node> EditorObjects { get; init; }

    protected override Task OnActivate()
    {
        EditorObjects.SetActive(GameHost.Instance.BuildInfo.ReleaseType == ReleaseType.Editor);
        return Task.CompletedTask;
    }
}

/// <summary>Shows its node only while the translations are being tested, or only while they are not.</summary>
public sealed class LocalizationTestingComponent : Component
{
    public bool IsEnabledForTesting { get; init; }

    protected override void OnStart() =>
        Node.Active = LocalizationTestingSettings.LocalizationTestingEnabled == IsEnabledForTesting;
}
