/*
 * Runs the coin dialog on two clocks: the purse's number changes after a fixed delay, while the
 * sound waits for an event in the unicorn's animation. CoinFountain listens for the same event and
 * reads Earned to know how many coins to throw.
 */
using System.Globalization;
using Oskary.Infrastructure.OsselExtensions;

namespace Vantolo.Plumtide.Tasks;

/// <summary>The unicorn finds the coins, and the purse ticks over to its new balance.</summary>
public sealed class MoneyTaskCompletedDialog : Component
{
    public const string CoinsEvent = "coins";
    /// <summary>
    /// Counted from the start of Animate, not from the event. CoinFountain's last coin lands 0.35 +
    /// 0.65 = 1 second after the event, so check this value when an animation's timing changes.
    /// </summary>
    public const float CountDelay = 3.5f;
    const int Track = 10;

    public required Label CoinsLabel { get; init; }
    public required Rig UnicornSkeleton { get; init; }
    public required AudioSource ReceiveMoneyAudioSource { get; init; }
    public required string IdleAnimation { get; init; }
    public required string WinAnimation { get; init; }

    /// <summary>How many coins are being counted up.</summary>
    public int Earned { get; private set; }

    public async Task Animate(int previousCoinsValue, int currentCoinsValue, CancellationToken cancellationToken)
    {
        // Set before the animation starts, because CoinFountain reads it when the event comes.
        // From 30 to 45 it is 15.
        Earned = currentCoinsValue - previousCoinsValue;
        CoinsLabel.Text = previousCoinsValue.ToString(CultureInfo.InvariantCulture);
        GetMoneyAnimation(cancellationToken).Forget();

        // CompletedTask does not await this method, so the dialog may close during the count; its
        // DestroyToken ends the waits then.
        using var whileOpen = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, DestroyToken);
        await Wait.Seconds(CountDelay, whileOpen.Token);
        CoinsLabel.Text = currentCoinsValue.ToString(CultureInfo.InvariantCulture);
        await CoinsLabel.Node.PunchScale(Vec3.All(0.3f), 1.5f, vibrato: 10, elasticity: 1).Play(whileOpen.Token);
    }

    public async Task GetMoneyAnimation(CancellationToken cancellationToken)
    {
        UnicornSkeleton.Play(Track, IdleAnimation);
        UnicornSkeleton.Queue(Track, WinAnimation);

        using var whileOpen = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken, DestroyToken);
        await UnicornSkeleton.WaitForEvent(CoinsEvent, whileOpen.Token);
        ReceiveMoneyAudioSource.Play();
    }
}
