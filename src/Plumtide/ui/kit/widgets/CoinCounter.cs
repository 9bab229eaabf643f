/*
 * Follows an amount until its node goes, writing it to the label either directly or through a
 * tween that calls the same method at each step.
 */
namespace Vantolo.Plumtide.UI;

/// <summary>Shows an amount: the first at once, later ones by counting while the coin bounces.</summary>
public sealed class CoinCounter : Component
{
    Tween? counting;
    int? shown;

    public required Observable<int> Amount { get; init; }
    public required Label Label { get; init; }
    public required Node Coin { get; init; }

    protected override void OnCreate() => Amount.Subscribe(CountTo).Until(Node);

    void CountTo(int amount)
    {
        counting?.Kill();
        // The number on the label is the starting point, so a count from 10 to 20 interrupted at
        // 14 goes on from 14.
        if (shown is not { } from || from == amount || !IsActiveAndEnabled)
        {
            Show(amount);
            return;
        }

        counting = Tween.Count(Node, from, amount, 0.5f, Show).Unscaled();
        Coin.Scale = 1.35f;
        Coin.ScaleTo(1, 0.4f).Ease(Ease.OutBack).Unscaled();
    }

    void Show(int amount) => (shown, Label.Text) = (amount, $"{amount}");
}
