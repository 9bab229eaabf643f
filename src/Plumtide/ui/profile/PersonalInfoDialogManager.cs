using Oskary.App.UI;

namespace Vantolo.Plumtide.Profile;

/// <summary>Decides which of the profile's three dialogs shows: the summary, the age or the name.</summary>
public sealed class PersonalInfoDialogManager : ReactiveBaseComponent
{
    OkCancelModalDialog? activeDialog;

    public required Button AgeEditButton { get; init; }
    public required Button NameEditButton { get; init; }
    public required Button CloseDialogButton { get; init; }
    public required Button BackButton { get; init; }
    public required Node DialogsParent { get; init; }

    public AgeRangeSelectionDialog AgeDialog => field ??= Find<AgeRangeSelectionDialog>();
    public NameSelectionDialog NameDialog => field ??= Find<NameSelectionDialog>();
    public PersonalInfoDialog GeneralDialog => field ??= Find<PersonalInfoDialog>();

    public void SwapBackButtons()
    {
        CloseDialogButton.Node.Active = !CloseDialogButton.Node.Active;
        BackButton.Node.Active = !BackButton.Node.Active;
    }

    /// <summary>Brings the summary back once an edit dialog has been hidden.</summary>
    public Task ReturnToSummary()
    {
        SwapBackButtons();
        GeneralDialog.UpdateFields();
        return GeneralDialog.Modal.Run(autoHide: true);
    }

    protected override Task OnActivate()
    {
        DialogsParent.Children.SetActive(true);
        CloseDialogButton.Clicked.Subscribe(_ => Close().Forget()).AddTo(Subscriptions);
        AgeEditButton.Clicked.Subscribe(_ => Edit(AgeDialog).Forget()).AddTo(Subscriptions);
        NameEditButton.Clicked.Subscribe(_ => Edit(NameDialog).Forget()).AddTo(Subscriptions);

        var state = Game.Instance.State;
        if (!state.IsAgeRangeSelected)
        {
            BackButton.Node.Active = false;
            return AgeDialog.Run();
        }

        if (!state.IsChildNameSelected)
            state.SelectedChildName = "";
        return GeneralDialog.Modal.Run(autoHide: true);
    }

    // Here and in Close, a tap counts only while a dialog is waiting: one that is coming or going has its next step already.
    async Task Edit(ProfileEditDialog dialog)
    {
        if (!GeneralDialog.Modal.TryAbandon())
            return;

        dialog.ShowGeneralDialogAfterCompletion = true;
        activeDialog = dialog.Modal;
        SwapBackButtons();
        await GeneralDialog.Modal.HideWithAnimation(DeactivateCancellationToken);
        await dialog.Run();
    }

    async Task Close()
    {
        if (activeDialog?.TryAbandon() != true)
            return;

        await activeDialog.HideWithAnimation(DeactivateCancellationToken);
        await ReturnToSummary();
    }

    T Find<T>() where T : class => DialogsParent.GetAllInChildren<T>(includeInactive: true).First();
}
