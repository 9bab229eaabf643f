/*
 * Drives drag, drop and swipe components with simulated pointer input in a Headless game. Slot and
 * Thing build the two sides of a drop, and the local Drag helper moves a thing to a world x and
 * then lets enough time pass for any way back to finish. Tests then compare positions with the
 * links that thing and slot hold to each other, which have to agree.
 */
using Oskary.Infrastructure.Mobile;

namespace Plumtide.Tests.Core;

public sealed class DragAndDropTests : IDisposable
{
    readonly Headless game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFreeSlotTakesTheObjectWhereItWasLetGo()
    {
        var (thing, slot) = (Thing(-3), Slot(3));
        List<string> events = [];
        thing.OnBeginDragEvent += () => Note("begin");
        thing.OnEndDragEvent += target => Note($"end {target?.Node == slot.Node}");
        // Skip(1) drops the value delivered on subscribing. The second part of the note records
        // that the flag turns true while AttachedDragObject is still null.
        slot.HasDragObject.Skip(1).Subscribe(has => Note($"has {has} {slot.AttachedDragObject is null}"));
        slot.OnDropEvent += () => Note("drop");
        thing.OnAfterDragPositionSetEvent += () => Note("settled");

        Drag(thing, 3.5f);
        // The thing settles at 3.5, where it was released, and is not pulled to the slot's centre
        // at 3.
        Assert.Equal(["begin", "end True", "has True True", "drop", "settled"], events);
        Assert.Equal((3.5f, slot, thing), (thing.Node.Position.X, thing.AttachedDropObject, slot.AttachedDragObject));

        // Nothing lies at 0, so the thing travels back to 3.5, yet it has left the slot all the
        // same.
        Drag(thing, 0);
        Assert.Equal((3.5f, null, false), (thing.Node.Position.X, thing.AttachedDropObject, slot.HasDragObject.Value));

        Task Note(string what)
        {
            events.Add(what);
            return Task.CompletedTask;
        }
    }

    [Fact]
    public void ALockedSlotSendsItBackAndItCannotBeCaughtOnTheWay()
    {
        var (thing, slot) = (Thing(-3), Slot(3));
        slot.SetLocked(true);
        game.Drag(thing.Node, slot.Node);
        // Pressed straight after the release, while the thing is still on its way back. The full
        // second that follows outlasts the 0.3 seconds of the return.
        game.Press(Headless.Aim(thing.Node));
        Assert.False(thing.IsDragged);
        game.Run(1);
        Assert.Equal((-3, false), (thing.Node.Position.X, slot.HasDragObject.Value));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOccupiedSlotSwapsUnlessThatIsDisabled(bool disableSwap)
    {
        var (left, right) = (Slot(-3), Slot(3));
        var (mine, other) = (Thing(-6, disableSwap), Thing(6));
        Drag(mine, -3);
        Drag(other, 3);

        // Both slots are taken by now. A swap puts the things at exactly 3 and -3, so the 0.25
        // offset of the drop is lost; without swapping, mine returns to -3.
        Drag(mine, 3.25f);
        Assert.Equal(disableSwap ? (-3, 3) : (3, -3), (mine.Node.Position.X, other.Node.Position.X));
        Assert.Equal(disableSwap ? (null, other) : (other, mine), (left.AttachedDragObject, right.AttachedDragObject));
        Assert.Equal(disableSwap ? (null, right) : (right, left), (mine.AttachedDropObject, other.AttachedDropObject));
    }

    /// <summary>
    /// A distance of 100 counts and 99 does not, each axis is judged by itself, so 120 both ways
    /// gives two swipes, and 1.1 seconds is too slow even for 300.
    /// </summary>
    [Theory]
    [InlineData(-100, 0, 0.4f, "left")]
    [InlineData(-99, 99, 0.4f, "")]
    [InlineData(120, -120, 0.4f, "right down")]
    [InlineData(0, 300, 1.1f, "")]
    public void ASwipeIsFarAndQuick(float x, float y, float seconds, string expected)
    {
        var swipe = Scenes.Active.Spawn(new BoxCollider()).Node.Attach(new SwipeGesture());
        List<string> seen = [];
        Observable.Merge(
            swipe.OnSwipeLeft.Select(_ => "left"), swipe.OnSwipeRight.Select(_ => "right"),
            swipe.OnSwipeDown.Select(_ => "down"), swipe.OnSwipeUp.Select(_ => "up")).Subscribe(seen.Add);

        // The swipe is measured from the second point, not from the press: counted from 520, the
        // third case would move down by just 80 and the second up by 139, and both would come out
        // differently.
        game.Press((960, 520));
        game.MoveTo((960, 560));
        game.Run(seconds);
        game.MoveTo((960 + x, 560 + y));
        game.Release();
        Assert.Equal(expected, string.Join(' ', seen));
    }

    static DropObject2D Slot(float x) => Scenes.Active.Spawn(new BoxCollider(), (x, 0)).Node.Attach(new DropObject2D());

    static DragObject2D Thing(float x, bool disableSwap = false)
    {
        var collider = Scenes.Active.Spawn(new BoxCollider());
        // Slots lie at another depth, so a press where a thing rests on its slot still reaches the
        // thing.
        collider.Node.Position = (x, 0, -1);
        return collider.Node.Attach(new DragObject2D
        {
            DragObjectCollider = collider,
            LerpTimeForAutoReturn = 0.3f,
            DisableSwap = disableSwap,
        });
    }

    void Drag(DragObject2D thing, float x)
    {
        game.Drag(Headless.Aim(thing.Node), Camera.Main.WorldToScreen((x, 0)));
        // Longer than the 0.3 seconds set as LerpTimeForAutoReturn, so a rejected thing is back in
        // place before the caller looks.
        game.Run(0.5f);
    }
}
