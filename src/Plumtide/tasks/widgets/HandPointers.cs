namespace Vantolo.Plumtide.Tasks;

/// <summary>
/// A hand that shows a child a move, over and over, until its node goes. While it is inactive it stands still, and active again
/// it goes on where it stopped.
/// </summary>
public abstract class HandPointerBase : ReactiveBaseComponent
{
    const float Pressed = 0.8f, Lifted = 0.9f, PulseSeconds = 1.5f, MoveSeconds = 2;

    Tween? loop;

    /// <summary>Whether a move has been asked for: the hand shows it in every active period from then on.</summary>
    protected bool IsShowing => loop is not null;

    public void SetStartPosition(Vec2 startPoint) => Node.Position = startPoint;

    /// <summary>Shows a move in place of any shown before.</summary>
    public abstract void DoAction(Vec3 endPosition);

    protected void ShowTap() => Repeat(Pulse(Pressed), Pulse(Lifted));

    protected void ShowDrag(Vec3 endPosition) =>
        Repeat(Pulse(Pressed), Node.MoveTo(endPosition, MoveSeconds).Ease(Ease.Linear), Pulse(Lifted));

    // Paused rather than killed: a loop begun again would start from wherever the hand was left, mid-move.
    protected override Task OnActivate()
    {
        loop?.Resume();
        return base.OnActivate();
    }

    protected override void OnDeactivate()
    {
        loop?.Pause();
        base.OnDeactivate();
    }

    Tween Pulse(float scale) => Node.ScaleTo(scale, PulseSeconds).Ease(Ease.Linear);

    void Repeat(params Tween[] steps)
    {
        loop?.Kill();
        loop = Tween.Sequence(steps).Forever();
        if (!IsActiveAndEnabled)
            loop.Pause();
    }
}

/// <summary>Drags to a point of the scene.</summary>
public sealed class HandPointer : HandPointerBase
{
    public required Node EndPoint { get; init; }

    public override void DoAction(Vec3 endPosition) => ShowDrag(endPosition);

    protected override Task Start()
    {
        if (!IsShowing)
            DoAction(EndPoint.Position);
        return base.Start();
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

    protected override Task Start()
    {
        if (!IsShowing)
            DoAction(Vec3.Zero);
        return base.Start();
    }
}
