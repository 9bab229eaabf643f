namespace Vantolo.Tasks.Packing;

/// <summary>Lifts a thing's picture a little while it is held, so that the child sees at once what was picked up.</summary>
public sealed class Lift : ReactiveBaseComponent
{
    const float Held = 1.08f, Seconds = 0.12f;

    public required DragObject2D DragObject { get; init; }

    /// <summary>The picture's node: never the thing's own, whose scale the game measures.</summary>
    public required Node Art { get; init; }

    protected override Task OnActivate()
    {
        Bind(() => DragObject.OnBeginDragEvent += Up, () => DragObject.OnBeginDragEvent -= Up);
        Bind(() => DragObject.OnEndDragEvent += Down, () => DragObject.OnEndDragEvent -= Down);
        return Task.CompletedTask;
    }

    Task Up()
    {
        Art.ScaleTo(Held, Seconds).Ease(Ease.OutBack).KillOn(DestroyToken);
        return Task.CompletedTask;
    }

    Task Down(Collider? _)
    {
        Art.ScaleTo(1, Seconds).KillOn(DestroyToken);
        return Task.CompletedTask;
    }
}
