/*
 * Empties a jar dropped on the drain and sends it home, or returns it at once when it holds less
 * than 1. The slot gives up the jar through OnTake on both paths.
 */
namespace Vantolo.Tasks.Pour;

/// <summary>The drain: a jar dropped on it is tipped out until it is empty.</summary>
public sealed class Hatch : IItem
{
    public required Node HatchHover { get; init; }

    /// <summary>Where an emptying jar stands, from the hatch.</summary>
    public required Vec3 HatchOffset { get; init; }

    public required DropObject2D DropObject { get; init; }

    public override void Highlight(Jar jar, bool higlight)
    {
        HatchHover.Active = false;
        HatchHover.Active = higlight && jar.JarPouring.HasWater;
    }

    protected override Task OnActivate()
    {
        Bind(() => DropObject.OnDropEvent += Drop, () => DropObject.OnDropEvent -= Drop);
        return Task.CompletedTask;
    }

    async Task Drop()
    {
        var jar = DropObject.AttachedDragObject!.Node.Require<Jar>();
        if (jar.JarPouring.CurrentAmount < 1)
        {
            DropObject.OnTake(jar.DragObject);
            await jar.MoveBack();
            return;
        }

        // PlaceJar also forbids dragging and starts the pour, so it must come before PourOut;
        // ResetJar allows dragging again at the end.
        jar.PlaceJar(Node, HatchOffset, (0, 0, 135), -1);
        jar.JarPouring.AimJet(Node.Position.Y);
        await jar.JarPouring.PourOut(DestroyToken);
        DropObject.OnTake(jar.DragObject);
        jar.ResetJar().Forget();
    }
}
