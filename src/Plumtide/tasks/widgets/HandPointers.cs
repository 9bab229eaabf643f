namespace Vantolo.Plumtide.Tasks;

/// <summary>A hand that shows a child a move, over and over, until it is deactivated.</summary>
public abstract class HandPointerBase : ReactiveBaseComponent
{
    const float Pressed = 0.8f, Lifted = 0.9f, PulseSeconds = 1.5f, MoveSeconds = 2;

    public void SetStartPosition(Vec2 startPoint) => Node.Position = startPoint;

    public abstract void DoAction(Vec3 endPosition);

    protected void ShowTap() => Repeat(Pulse(Pressed), Pulse(Lifted));

    protected void ShowDrag(Vec3 endPosition) =>
        Repeat(Pulse(Pressed), Node.MoveTo(endPosition, MoveSeconds).Ease(Ease.Linear), Pulse(Lifted));

    Tween Pulse(float scale) => Node.ScaleTo(scale, PulseSeconds).Ease(Ease.Linear);

    void Repeat(params Tween[] steps) => Tween.Sequence(steps).Forever().KillOn(DeactivateCancellationToken);
}

/// <summary>Drags to a point of the scene.</summary>
public sealed class HandPointer : HandPointerBase
{
    public required Node EndPoint { get; init; }

    public override void DoAction(Vec3 endPosition) => ShowDrag(endPosition);

    protected override Task OnActivate()
    {
        DoAction(EndPoint.Position);
        return Task.CompletedTask;
    }
}

/// <summary>Stays still until its owner says where to drag.</summary>
public sealed class HandPointerDynamic : HandPointerBase
{
    public override void DoAction(Vec3 endPosition) => ShowDrag(endPosition);
}

/// <summary>Taps where it stands.</summary>
public sealed class HandPointerStatic : HandPointerBase
{
    public override void DoAction(Vec3 endPosition) => ShowTap();

    protected override Task OnActivate()
    {
        DoAction(Vec3.Zero);
        return Task.CompletedTask;
    }
}
