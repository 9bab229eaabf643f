using Oskary.App.UI;

namespace Vantolo.Plumtide.Tasks;

/// <summary>Shows a child who has just earned their very first coins what coins are for.</summary>
public static class ShoppingSuggestionPopup
{
    public static bool IsNeedToBeShownFor(Level level) =>
        level is { IsMoneyLevel: true, Section.IsCoinsCollected: true }
        && Game.Instance.Player is { CollectedCoins: [var only] } player
        && player.Coins.CurrentValue == only.Coins;

    public static async Task ShowFor(Level completedLevel)
    {
        if (!IsNeedToBeShownFor(completedLevel))
            return;
        var result = await ModalDialog.InstantiateDialogAndShow(ResultDialogs.ShoppingSuggestion, autoHide: true);
        if (result.IsOk())
            await Game.Instance.Navigation.GoTo(Game.Instance.Scenes.Shop);
    }
}
