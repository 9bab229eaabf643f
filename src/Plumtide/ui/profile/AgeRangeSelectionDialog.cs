using Oskary.App.UI;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Profile;

/// <summary>Picks the age range. On a first visit the name dialog follows, and can send the parent back here.</summary>
public sealed class AgeRangeSelectionDialog : ProfileEditDialog
{
    public required IReadOnlyList<AgeRangeItem> Items { get; init; }

    /// <summary>The name dialog's, shown only on a first visit.</summary>
    public required Node SkipButton { get; init; }

    NameSelectionDialog NameDialog => PersonalInfoDialogManager.NameDialog;

    public override Task Run()
    {
        // A choice that was closed without OK must not come back.
        Items.SingleOrDefault(item => item.AgeRange == GameState.SelectedAgeRange)?.IsSelected = true;
        return base.Run();
    }

    protected override Task OnActivate()
    {
        NameDialog.ReturnToAgeDialogButton.Clicked.Subscribe(_ => Return().Forget()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    protected override void Store(IDialogResult? result)
    {
        if (result.IsOk() && Items.SingleOrDefault(item => item.IsSelected) is { } chosen)
            GameState.SelectAgeRange(chosen.AgeRange);
    }

    protected override Task ContinueFirstVisit()
    {
        if (GameState.IsChildNameSelected)
            return base.ContinueFirstVisit();

        SkipButton.Active = NameDialog.ReturnToAgeDialogButton.Node.Active = true;
        return NameDialog.Run();
    }

    async Task Return()
    {
        if (!NameDialog.Modal.TryAbandon())
            return;

        await NameDialog.Modal.HideWithAnimation(DestroyToken);
        NameDialog.ReturnToAgeDialogButton.Node.Active = false;
        await Run();
    }
}
