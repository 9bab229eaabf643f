/*
 * Developer menu actions that complete all levels, wipe the preferences, reset the rating state or
 * bring up the rating dialogs. Some override NavigateTo or OnClick and do their work once per
 * click. The two dialog buttons instead run an endless loop that waits for a click, awaits the
 * review request and only then waits again, so each handles one request at a time.
 */
using Oskary.App.UI.Buttons;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.Rating;

namespace Vantolo.Plumtide.Development;

public sealed class MarkAllLevelsAndAchievementsAsCompletedButton : NavigationButton
{
    public override Task NavigateTo()
    {
        var game = Game.Instance;
        foreach (var theme in game.State.Themes)
            theme.MarkAllLevelsAsCompleted(game.State);
        return game.Navigation.GoTo(game.Scenes.ThemesList);
    }
}

/// <summary>Makes the next start a new installation, and quits.</summary>
public sealed class DeleteAllUserPreferencesButton : NavigationButton
{
    public override Task NavigateTo()
    {
        // Clear and Flush come before Quit, so that writing the emptied store is not left to the
        // shutdown.
        PreferenceStore.Current.Clear();
        PreferenceStore.Current.Flush();
        Engine.Current.Quit();
        return Task.CompletedTask;
    }
}

public sealed class ResetRateUsSettingsDevMenuButton : ClickAction
{
    protected override void OnClick() => RateUsUserPreferences.ResetState();
}

public sealed class ShowCustomRateUsDialogButton : BaseComponent
{
    public required Button Button { get; init; }
    public required Func<Node> DialogPrefab { get; init; }

    protected override async Task OnActivate()
    {
        // The token ends the wait for a click when the component is deactivated; a dialog that is
        // already open is not given it.
        var token = DeactivateCancellationToken;
        while (true)
        {
            await Button.NextClick(token);
            var dialog = Scenes.Active.Add(DialogPrefab());
            await dialog.Require<CustomRateUsDialog>().RequestReviewAsync();
            dialog.Destroy();
        }
    }
}

public sealed class ShowSystemRateUsDialogButton : Component
{
    public required Button Button { get; init; }
    public required RateUs RateUsComponent { get; init; }

    /// <summary>
    /// OnStart cannot be awaited, so the loop is started and left to run.
    /// </summary>
    protected override void OnStart() => Serve().Forget();

    async Task Serve()
    {
        while (true)
        {
            await Button.NextClick();
            await RateUsComponent.RequestReview(RateUsDialogType.Native, "DevSettingsMenu");
        }
    }
}

/// <summary>Would switch to an alternate app icon. No platform of this build has one, so a click changes nothing.</summary>
public sealed class iOS_SetAppIcon : ClickAction
{
    public required string IconName { get; init; }

    protected override void OnClick()
    {
    }
}
