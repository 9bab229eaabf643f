using Oskary.App.UI;
using Oskary.App.UI.Buttons;
using Oskary.Ravelin.App.UI;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;

namespace Oskary.Ravelin.ParentsSection;

/// <summary>Starts a message to the maker in the device's mail app.</summary>
public abstract class EmailButton : ClickAction
{
    public static void SendEmail(string email, string subject, string body) =>
        LinkOpener.Open($"mailto:{email}?subject={EscapeUrl(subject)}&body={EscapeUrl(body)}");

    /// <summary>A space becomes "%20": mail apps would show a "+" as it is.</summary>
    public static string EscapeUrl(string text) => Uri.EscapeDataString(text);

    public abstract Task SendContactUsEmail();

    protected override void OnClick() => SendContactUsEmail().Forget();

    /// <summary>The installation's id goes into the subject, so that support can find its crash reports.</summary>
    protected static async Task Write(string email, string subject)
    {
        GameHost.Instance.Analytics().ContactUs();
        var installId = await Platform.Current.CrashReporting.GetInstallId();
        SendEmail(email, $"{subject} [{installId}]", "");
    }
}

public sealed class ContactUsButton : EmailButton
{
    const string GeneralSubject = "Plumtide request";

    public override Task SendContactUsEmail() => Write(BuildSettings.Current.SupportEmail, GeneralSubject);
}

/// <summary>Says what is about to happen before the mail app opens.</summary>
public sealed class ContactUsWithDialogButton : EmailButton
{
    public required LocalizedString LocalizedEmailSubject { get; init; }
    public required Func<Node> ContactUsDialog { get; init; }
    public Func<Node>? ParentGateTemplate { get; init; }
    public string ParentGateContext { get; init; } = "ParentsArea";

    public override async Task SendContactUsEmail()
    {
        if (ParentGateTemplate is not null && !await ParentGateScenesGuard.ChallengeUser(ParentGateTemplate, ParentGateContext))
            return;
        if ((await ModalDialogManager.ShowModal(ContactUsDialog)).IsOk())
            await Write(BuildSettings.Current.FeedbackEmail, LocalizedEmailSubject.Value);
    }
}
