using Oskary.App.UI;

namespace Vantolo.Plumtide.Tasks;

/// <summary>Asks for a number. OK on a number carries that number; anything else is the pressed button's own result.</summary>
public sealed class DigitInputDialog : ModalDialog
{
    public required int MaxNumberOfDigits { get; init; }
    public required Label InputField { get; init; }
    public required ManualInputPanelDigit DigitInputPanel { get; init; }

    public override async Task<IDialogResult?> Run(bool autoHide)
    {
        await Wait.NextFrame(DestroyToken);
        await ShowWithAnimation(DestroyToken);
        var result = Buttons[await Wait.Any(Buttons.Select(button => button.Node.Require<Button>().NextClick(DestroyToken)))].Result;

        // Read before the dialog hides: a digit pressed while it shrinks away is no part of the answer.
        var typed = InputField.Text;
        if (autoHide)
            await HideWithAnimation(DestroyToken);
        return result.IsOk() && int.TryParse(typed, out var number) ? DialogResult.CreateOkResultWithValue(number) : result;
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var digit in DigitInputPanel.DigitButtonsArray)
            digit.ButtonControl.Clicked.Subscribe(_ => Show($"{InputField.Text}{digit.DigitValue}")).AddTo(Subscriptions);
        DigitInputPanel.ClearButtonControl.Clicked.Subscribe(_ => Show("")).AddTo(Subscriptions);
    }

    void Show(string text)
    {
        InputField.Text = text;
        DigitInputPanel.SetDigitButtonsInteractableState(text.Length < MaxNumberOfDigits);
    }
}
