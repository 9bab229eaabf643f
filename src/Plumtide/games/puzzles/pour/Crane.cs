/*
 * Fills a jar dropped on the tap, then sends it home. Drop refuses a full jar; otherwise it
 * forbids dragging, lets SetJar place the jar and show the jet, and waits for CranePour before
 * hiding the jet again.
 */
namespace Vantolo.Tasks.Pour;

/// <summary>The tap: a jar dropped under it is filled to the brim while its handle pumps.</summary>
public sealed class Crane : IItem
{
    public required Node Handle { get; init; }

    /// <summary>Where a jar stands to be filled.</summary>
    public required Node PlacePoint { get; init; }

    public required Node CraneJet { get; init; }

    /// <summary>Its height in the world is the spout's.</summary>
    public required Node Spout { get; init; }

    public required Node CraneHover { get; init; }
    public required DropObject2D DropObject { get; init; }

    public override void Highlight(Jar jar, bool higlight)
    {
        CraneHover.Active = false;
        CraneHover.Active = higlight && !jar.JarPouring.IsFull;
    }

    public void Pump(CancellationToken token) =>
        Handle.LocalRotateTo(-12, 0.5f).Loops(4, LoopKind.Yoyo).KillOn(token);

    public void SetJar(Jar jar, CancellationToken token)
    {
        Pump(token);
        jar.Node.Position = PlacePoint.Position;
        // The jet reaches from the spout to where the stream lands, but is never shorter than 0.2:
        // a spout at 1 and a landing at -2 give 3.
        CraneJet.LocalScale = (1, MathF.Max(0.2f, Spout.Position.Y - jar.JarPouring.StreamLanding), 1);
        CraneJet.Active = true;
    }

    public void TurnOff() => CraneJet.Active = false;

    protected override Task OnActivate()
    {
        Bind(() => DropObject.OnDropEvent += Drop, () => DropObject.OnDropEvent -= Drop);
        return Task.CompletedTask;
    }

    async Task Drop()
    {
        var jar = DropObject.AttachedDragObject!.Node.Require<Jar>();
        if (jar.JarPouring.IsFull)
        {
            DropObject.OnTake(jar.DragObject);
            await jar.MoveBack();
            return;
        }

        jar.CanDrag(false);
        SetJar(jar, DestroyToken);
        await jar.JarPouring.CranePour(DestroyToken);
        TurnOff();
        // The slot gives up the jar before the journey home, which is not awaited; ResetJar
        // reports the amount and allows dragging once the jar is back.
        DropObject.OnTake(jar.DragObject);
        jar.ResetJar().Forget();
    }
}
