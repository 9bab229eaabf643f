/*
 * Registers two things that belong together: the settings object under its key, and the template
 * of the dialog to which those settings refer.
 */
using Vantolo.Plumtide.UI;
using Vorlent;

namespace Vantolo.Plumtide.Interviews;

/// <summary>The invitation's dialog, for each place that can offer one.</summary>
[Settings(SettingsUsage.RuntimeProject)]
public sealed class InterviewRequestSettings : Settings<InterviewRequestSettings>
{
    public required AssetReference InterviewRequestDialogBetaButton { get; init; }

    public static void Register()
    {
        // One constant serves the reference and the template alike; if the two differed, the
        // reference would name a dialog that is not registered here.
        const string dialog = "InterviewRequestDialogBetaButton";
        Assets.Register(Key, () => new InterviewRequestSettings { InterviewRequestDialogBetaButton = new(dialog) });
        Assets.RegisterTemplate(dialog, () =>
            Kit.PictureDialog("interview.title", "ui/interview/art/chat", "interview.text", "interview.ok", "parents.not-now", Icons.Link));
    }
}
