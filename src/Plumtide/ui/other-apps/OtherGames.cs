using Oskary.App.UI.Buttons;

namespace Vantolo.App.PT;

/// <summary>Opens the dialog of the maker's other apps, which then looks after itself.</summary>
public sealed class OtherGames : ClickAction
{
    public required Func<Node> AdsDialogTemplate { get; init; }

    public void ShowAdsDialog() => Scenes.Active.Add(AdsDialogTemplate());

    protected override void OnClick() => ShowAdsDialog();
}
