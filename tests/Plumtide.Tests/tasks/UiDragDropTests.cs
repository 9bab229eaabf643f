/*
 * Plays whole drag gestures over three holders and two slots and judges each by the node the item
 * ends up under. The constructor builds the scene anew for each test, with every item a child of
 * the holder of the same index. DragTo presses, moves, releases and waits until the item has
 * landed, so assertions see settled places. Drags within a test build on one another, because each
 * leaves holders free or taken for the next, and the events of the plain slot gather in a shared
 * list.
 */
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Plumtide.Tests;

public sealed class UiDragDropTests : IDisposable
{
    readonly SmallGame game = new();
    readonly List<string> heard = [];
    Box[] holders = [];
    DragObject[] items = [];
    DropObject slot = null!;
    DropObject masked = null!;
    Node nowhere = null!;

    public UiDragDropTests() => game.Show(scene =>
    {
        scene.Ui.Attach(
            new DragDropHandler { MainCanvas = scene.Ui, LerpTimeForInitalPosition = 0.2f, LerpTimeForDropPosition = 0.1f });
        Vec2[] places = [(-700, 300), (-700, -300), (-300, -300)];
        holders = [.. places.Select(at => scene.Ui.Add(new Box("Holder", (200, 200)), at))];
        // Only the second locks the others and is locked by them; the others can be swapped at any time.
        items = [.. holders.Select((holder, i) =>
            holder.Add(Kit.Panel((160, 160))).Attach(new DragObject { AddToActiveDragObjects = i == 1 }))];
        slot = Slot(scene, (400, 150), inside => new DropObject { DropRect = inside });
        masked = Slot(scene, (400, -250), inside => new DropObjectMasked { DropRect = inside });
        nowhere = scene.Ui.Add(new Box("Nowhere", (10, 10)), (0, 450));
        slot.OnObjectDropEnd += _ => heard.Add("drop");
        slot.OnObjectTake += () => heard.Add("take");
    });

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The mask sits on the outer frame and the drop object on the panel inside it, so a slot's
    /// mask is found on its parent. The drop object comes from a function because its DropRect is
    /// the inner panel, which exists only once this method has made it.
    /// </summary>
    static DropObject Slot(Scene scene, Vec2 at, Func<Node, DropObject> kind)
    {
        var frame = scene.Ui.Add(Kit.Panel((260, 260)), at).Attach(new Mask()).Node;
        var inside = frame.Add(Kit.Panel((220, 220)));
        return inside.Attach(kind(inside));
    }

    Node Parent(int item) => items[item].Node.Parent!;

    void DragTo(int item, Vec2 to)
    {
        game.Drag(Headless.Aim(items[item].Node), to);
        // Half a second outlasts both glide times given to the handler, 0.2 and 0.1, so the item
        // has come to rest before anything is asserted.
        game.Run(0.5f);
    }

    [Fact]
    public void LetGoOverNothingOrALockedSlotAnItemGoesToTheNearestFreeHolderAndASlotTakesItUntilItLeaves()
    {
        var slotAt = Headless.Aim(slot.Node);
        // Items 1 and 2 fill their holders, so holder 0 is the only free one to go back to.
        DragTo(0, Headless.Aim(nowhere));
        Assert.Same(holders[0], Parent(0));
        Assert.Equal(Vec2.Zero, ((Box)items[0].Node).AnchoredPosition);

        slot.SetLocked(true);
        DragTo(0, slotAt);
        Assert.Same(holders[0], Parent(0));

        slot.SetLocked(false);
        DragTo(0, slotAt);
        Assert.Equal((slot.Node, true), (Parent(0), slot.HasDragObject.CurrentValue));
        // A single "drop" after two tries shows that the locked slot raised no event.
        Assert.Equal(["drop"], heard);

        // With the first holder free too, the third item goes to the nearer of the two, and then the first to what is left.
        DragTo(2, Headless.Aim(holders[2]) + (250, 0));
        // Let go 250 beside holder 2, while holder 0 is at least 650 away sideways.
        Assert.Same(holders[2], Parent(2));
        DragTo(2, Headless.Aim(holders[0]) + (0, -150));
        Assert.Same(holders[0], Parent(2));

        // Items 1 and 2 now fill holders 1 and 0, which leaves only holder 2 for the item coming
        // out of the slot.
        DragTo(0, Headless.Aim(nowhere));
        Assert.Same(holders[2], Parent(0));
        Assert.Equal(["drop", "take"], heard);
    }

    [Fact]
    public void AMaskedSlotShowsItsItemWholeAndTellsOfNoTaking()
    {
        // The mask is off while the item lies in the slot, so the frame does not clip it, and must
        // be on again once the item has left.
        var mask = masked.Node.Parent!.Require<Mask>();
        masked.OnObjectTake += () => heard.Add("take");
        DragTo(0, Headless.Aim(masked.Node));
        Assert.Equal((masked.Node, false), (Parent(0), mask.Enabled));

        DragTo(0, Headless.Aim(nowhere));
        Assert.Equal((holders[0], true), (Parent(0), mask.Enabled));
        Assert.DoesNotContain("take", heard);
    }

    [Fact]
    public void AnItemDroppedOnAFullSlotSwapsWithTheOneInIt()
    {
        var slotAt = Headless.Aim(slot.Node);
        DragTo(0, slotAt);
        heard.Clear();

        DragTo(1, slotAt);
        // Holder 0 is free as well and nearer to the slot, so landing in holder 1, where the
        // newcomer came from, proves a swap and not a search for the nearest place.
        Assert.Equal((slot.Node, holders[1]), (Parent(1), Parent(0)));
        Assert.Equal((items[1], slot), (slot.AttachedDragObject, items[1].AttachedDropObject));
        Assert.Null(items[0].AttachedDropObject);
        // The newcomer's drop is told before the taking of the item it pushes out.
        Assert.Equal(["drop", "take"], heard);
        Assert.True(items.All(item => item.IsDraggable));
    }

    [Fact]
    public void ALockedItemStaysUntilAnotherHasLandedAndASidewaysOneKeepsItsHeight()
    {
        items[1].SetDraggable(false);
        var place = items[1].Node.Position;
        DragTo(1, Headless.Aim(nowhere));
        Assert.Equal((holders[1], place), (Parent(1), items[1].Node.Position));

        // Item 1 is never switched on by hand here: the landing of item 0 does it, since item 1
        // was added to the active drag objects.
        DragTo(0, Headless.Aim(nowhere));
        Assert.True(items[1].IsDraggable);

        var sideways = items[2];
        sideways.Node.Destroy();
        var horizontal = new DragObject { DragObjectType = DragObjectType.HorizontalOnly };
        sideways = holders[2].Add(Kit.Panel((160, 160))).Attach(horizontal);
        game.Step();
        var y = sideways.Node.Position.Y;
        game.Press(Headless.Aim(sideways.Node));
        game.MoveTo(Headless.Aim(sideways.Node) + (300, 300), frames: 6);
        game.Step(6);
        // Checked with the pointer still down: it went 300 along both axes, but the item may
        // follow only sideways, so its height must be exactly what it was.
        Assert.Equal((y, true), (sideways.Node.Position.Y, sideways.Node.Position.X > holders[2].Position.X + 200));
        game.Release();
        game.Run(0.5f);
        Assert.Same(holders[2], sideways.Node.Parent);
    }
}
