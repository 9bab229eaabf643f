/*
 * Builds a modal with two toggles in one group and an OK button, and writes the choice to the
 * game's shared number format. Activation copies the current format into the toggles, and a click
 * on OK copies the toggles back. Until that click a pick lives only in the toggles.
 */
using Oskary.App.UI;
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Analytics;
using Vantolo.Plumtide.UI;

namespace Vantolo.App.Localization;

/// <summary>The choice between Western and East Arabic digits.</summary>
public sealed class NumbersFormatSelectionDialog : ReactiveBaseComponent
{
    public required Toggle EastArabicNumbersOption { get; init; }
    public required Toggle NormalNumbersOption { get; init; }
    public required Button OkButton { get; init; }

    /// <summary>
    /// Only the East Arabic toggle is read, so Normal is also the answer when neither is on.
    /// </summary>
    public GameNumbersFormat SelectedOption =>
        EastArabicNumbersOption.IsOn ? GameNumbersFormat.EastArabic : GameNumbersFormat.Normal;

    static ReactiveProperty<GameNumbersFormat> Format => Game.Instance.Localization.NumbersFormat;

    public static Node Create()
    {
        var frame = new DialogFrame("NumbersFormat", (1160, 600), "numbers.title");
        var group = frame.Panel.Attach(new ToggleGroup());
        var dialog = new NumbersFormatSelectionDialog
        {
            NormalNumbersOption = Option(GameNumbersFormat.Normal, "1 2 3", x: -260),
            EastArabicNumbersOption = Option(GameNumbersFormat.EastArabic, "١ ٢ ٣", x: 260),
            OkButton = frame.AddAnswer(Kit.IconButton(Icons.Tick, Palette.Green, 160).Named("ok"), DialogResult.Ok),
        };
        return frame.ToModal().Attach(dialog).Node;

        // Uses the frame and the group from above, so both must exist before the first call. With
        // x at -260 and 260 the choices stand 520 apart, which leaves a gap of 50 between widths
        // of 470.
        Toggle Option(GameNumbersFormat format, string sample, float x)
        {
            var option = frame.Panel.Spawn(Kit.PlainChoice(sample, (470, 350), group), (x, 18));
            option.Node.Name = $"{format}";
            // Relies on PlainChoice building a label: without one, the next statement would fail
            // on null.
            var digits = option.Node.GetInChildren<Label>()!;
            (digits.KeepsDigits, digits.FontSize) = (true, 140);
            // Raises the digits to make room for the picture of counts below them.
            digits.Box.AnchoredPosition += (0, 50);
            // A count under each digit tells what the strange ones mean.
            digits.Node.Parent!.AddImage("app/numbers/art/counts", (0, -92));
            return option;
        }
    }

    public void OkButtonClicked()
    {
        // Changes the format for the whole game at once: NumbersFormatStateMachine, for one, picks
        // it up on its next update.
        Format.Value = SelectedOption;
        GameHost.Instance.Analytics().NumbersFormatSelected(SelectedOption);
    }

    protected override Task OnActivate()
    {
        (Format.Value == GameNumbersFormat.EastArabic ? EastArabicNumbersOption : NormalNumbersOption).IsOn = true;
        OkButton.Clicked.Subscribe(_ => OkButtonClicked()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
