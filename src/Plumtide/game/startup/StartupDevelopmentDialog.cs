/*
 * Settles which remote-config environment a run uses, either by asking in a modal dialog or by
 * taking the one that the settings give for the release type. Run chooses between the two. Ask
 * instantiates the dialog by its Key, fills it through SetupFor, waits for the modal to end and
 * then reads the choice. SetupFor has to come before that read, because it fills both the list of
 * environments and the dropdown whose value indexes it.
 */
using Oskary.App.UI;
using Vantolo.Ludra.Core.RemoteConfiguration;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

/// <summary>Lets a tester pick the remote-config environment at start. Only testers see it, so it is in English.</summary>
public sealed class StartupDevelopmentDialog : Component
{
    public const string Key = "StartupDevelopmentDialog";

    IReadOnlyList<RemoteConfigEnvironment> environments = [];

    public required Dropdown Dropdown { get; init; }

    /// <summary>
    /// Throws until SetupFor has run, since the list is empty before that.
    /// </summary>
    public RemoteConfigEnvironment SelectedEnvironment => environments[Dropdown.Value];

    static ReleaseType ReleaseType => GameHost.Instance.BuildInfo.ReleaseType;

    /// <summary>The environment for this run: the tester's choice or, in a release, the release type's own.</summary>
    public static async Task<RemoteConfigEnvironment> Run(RemoteConfigProjectSettings settings) =>
        ReleaseType.SupportDevelopmentStatupOptionSelection() ? await Ask(settings) : settings.GetEnvironmentFor(ReleaseType);

    internal static async Task<RemoteConfigEnvironment> Ask(RemoteConfigProjectSettings settings)
    {
        var node = await Assets.Instantiate(Key);
        var dialog = node.Require<StartupDevelopmentDialog>();
        dialog.SetupFor(settings);
        // The result is not read, so the dropdown's current entry counts whichever answer ends the
        // wait.
        await node.Require<OkCancelModalDialog>().Run(autoHide: true);
        return dialog.SelectedEnvironment;
    }

    public static Node Create()
    {
        var frame = new DialogFrame(Key, (1000, 520));
        frame.Panel.Spawn(Kit.PlainText("Remote-config environment", 58, (860, 100)), (0, 140));
        var dropdown = frame.Panel.Spawn(Kit.Dropdown([]), (0, -10));
        frame.AddAnswer(Kit.IconButton(Icons.Play, Palette.Green, 150), DialogResult.Ok);
        frame.AddClose();
        return frame.ToModal().Attach(new StartupDevelopmentDialog { Dropdown = dropdown }).Node;
    }

    public void SetupFor(RemoteConfigProjectSettings settings)
    {
        var own = settings.GetEnvironmentFor(ReleaseType);
        environments = settings.Environments;
        Dropdown.Options =
            [.. environments.Select(each => each == own ? $"<b>{each.EnvironmentName}</b>" : each.EnvironmentName)];
        // Set after Options, so that the index refers to the new entries: an own environment
        // listed third gives 2. It has to be in the list, as IndexOf gives -1 for a missing one.
        Dropdown.Value = environments.ToList().IndexOf(own);
    }
}
