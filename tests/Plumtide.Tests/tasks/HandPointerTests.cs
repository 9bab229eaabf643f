using Vantolo.Plumtide.Tasks;

namespace Plumtide.Tests;

public sealed class HandPointerTests : IDisposable
{
    const int Off = 30;

    readonly Headless game = new();
    readonly Scene scene;

    public HandPointerTests() => scene = game.Show(_ => { });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// A hand switched off mid-move for a while moves on, once on again, just as a twin does that began that while later:
    /// not left still, nor begun again from where it stood, nor with a second loop on top of its first.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_hand_switched_off_stands_still_and_switched_on_again_goes_on_where_it_stopped(bool drags, bool parentSwitched)
    {
        var holder = scene.Root.Add("Holder");
        var hand = Show(holder);
        game.Step(Off);
        var twin = Show(scene.Root);
        game.Run(2);

        var switched = parentSwitched ? holder : hand.Node;
        switched.Active = false;
        var left = (hand.Node.Position, hand.Node.LocalScale);
        game.Step(Off);
        Assert.Equal(left, (hand.Node.Position, hand.Node.LocalScale));
        switched.Active = true;

        for (var frame = 0; frame < 240; frame += 20)
        {
            game.Step(20);
            Assert.Equal(0, Vec3.Distance(twin.Node.Position, hand.Node.Position), 0.0001f);
            Assert.Equal(0, Vec3.Distance(twin.Node.LocalScale, hand.Node.LocalScale), 0.0001f);
        }
        Assert.NotEqual(left, (hand.Node.Position, hand.Node.LocalScale));

        HandPointerBase Show(Node under)
        {
            if (!drags)
                return under.Spawn(new HandPointerStatic(), (1, 1));
            var dragging = under.Spawn(new HandPointerDynamic(), (1, 1));
            dragging.DoAction((5, 3, 0));
            return dragging;
        }
    }
}
