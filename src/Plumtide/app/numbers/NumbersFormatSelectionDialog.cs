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

    public GameNumbersFormat SelectedOption =>
        EastArabicNumbersOption.IsOn ? GameNumbersFormat.EastArabic : GameNumbersFormat.Normal;

    static ReactiveProperty<GameNumbersFormat> Format => Game.Instance.Localization.NumbersFormat;

    public static Node Create()
    {
        var frame = new DialogFrame("NumbersFormat", (1100, 560), "numbers.title");
        var group = frame.Panel.Attach(new ToggleGroup());
        var dialog = new NumbersFormatSelectionDialog
        {
            NormalNumbersOption = Option(GameNumbersFormat.Normal, "1 2 3", x: -240),
            EastArabicNumbersOption = Option(GameNumbersFormat.EastArabic, "١٢٣", x: 240),
            OkButton = frame.AddAnswer(Kit.IconButton(Icons.Tick, Palette.Green, 160).Named("ok"), DialogResult.Ok),
        };
        return frame.ToModal().Attach(dialog).Node;

        Toggle Option(GameNumbersFormat format, string sample, float x)
        {
            var option = frame.Panel.Spawn(Kit.PlainChoice(sample, (430, 250), group), (x, 10));
            option.Node.Name = $"{format}";
            option.Node.GetInChildren<Label>()!.KeepsDigits = true;
            return option;
        }
    }

    public void OkButtonClicked()
    {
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
