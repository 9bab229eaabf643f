namespace Vantolo.Tasks.Sokoban;

/// <summary>A cell that wants a flashlight. It breathes while it waits, and shrinks away under one.</summary>
public sealed class Marker : Item
{
    const float PulseSeconds = 1.5f, ScaleSeconds = 0.5f;

    Tween? pulseTween;
    CancellationTokenSource? regrowth;
    bool initialised, covered;

    public Vec3 InitialScale { get; private set; }
    public Vec3 PulseScale { get; private set; }

    /// <summary>A flashlight has arrived: the pulse stops, and so does a regrowth under way, which would start it again.</summary>
    public void Scale()
    {
        covered = true;
        regrowth?.Cancel();
        pulseTween?.Kill();
        Node.ScaleTo(Vec3.Zero, ScaleSeconds).KillOn(DeactivateCancellationToken);
    }

    /// <summary>The flashlight has left: the marker grows back, then breathes again.</summary>
    public void ScaleMax() => Regrow().Forget();

    protected override Task OnActivate()
    {
        if (!initialised)
            (InitialScale, PulseScale, initialised) = (Node.LocalScale, Node.LocalScale * 0.94f, true);
        if (!covered)
            Pulse();
        return Task.CompletedTask;
    }

    async Task Regrow()
    {
        covered = false;
        regrowth?.Cancel();
        pulseTween?.Kill();
        var own = regrowth = CancellationTokenSource.CreateLinkedTokenSource(DeactivateCancellationToken);
        await Node.ScaleTo(InitialScale, ScaleSeconds).Play(own.Token);
        Pulse();
    }

    void Pulse()
    {
        Node.LocalScale = InitialScale;
        pulseTween = Tween.Sequence(Node.ScaleTo(PulseScale, PulseSeconds), Node.ScaleTo(InitialScale, PulseSeconds))
            .Ease(Ease.Linear).Forever().KillOn(DeactivateCancellationToken);
    }
}
