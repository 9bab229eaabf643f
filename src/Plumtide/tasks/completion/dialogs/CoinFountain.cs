using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Tasks.Completion;

/// <summary>When the chest opens, sends the coins earned from it into the purse, one by one, for the child to count.</summary>
sealed class CoinFountain : Component
{
    // They are all in the purse within a second, which is when its number changes.
    const float Flight = 0.65f, LastStart = 0.35f;

    public required MoneyTaskCompletedDialog Dialog { get; init; }
    public required Node Purse { get; init; }

    /// <summary>What the unicorn goes on to, so that it does not freeze in its last pose.</summary>
    public required string AfterwardsAnimation { get; init; }

    protected override void OnCreate() => Dialog.UnicornSkeleton.State.Event += (entry, raised) =>
    {
        if (raised.Name != MoneyTaskCompletedDialog.CoinsEvent)
            return;

        var hero = Dialog.UnicornSkeleton;
        var spout = Node.ToLocal(hero.WorldPosition(hero.Skeleton.Bone("spout"))).XY;
        hero.Queue(entry.Track, AfterwardsAnimation, loop: true);
        Kit.Sparkles(24, 220).PlayOnce(Node, spout);
        for (var i = 0; i < Dialog.Earned; i++)
            Fly(spout, i).Forget();
    };

    async Task Fly(Vec2 from, int index)
    {
        await Wait.Seconds(LastStart * index / Math.Max(Dialog.Earned - 1, 1), DestroyToken);
        var coin = Node.AddImage(KitArt.Coin, from).Node;
        await coin.JumpTo(Purse.Position, height: 230, Flight).Play(DestroyToken);
        coin.Destroy();
        Sfx.Count.Play(pitch: 1 + 0.12f * index);
    }
}
