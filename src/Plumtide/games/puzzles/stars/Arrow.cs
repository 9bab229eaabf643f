namespace Vantolo.Tasks.FromBiggerToSmaller;

/// <summary>Points from one slot to a neighbour: the number where it starts must be bigger than the one it points to.</summary>
public sealed class Arrow : ReactiveBaseComponent
{
    const float PaintSeconds = 0.5f, PulseSeconds = 0.8f;

    Tween? pulseTween, paintTween;

    public Color CorrectColor { get; init; } = new(0, 1, 0, 1);
    public required Color WrongColor { get; init; }
    public required Sprite ArrowImage { get; init; }

    static readonly PerRun<List<Action<Node>>> created = new(() => []);

    /// <summary>Raised when an arrow has been put in place, with its node. Its listeners last one run, as all static state.</summary>
    public static event Action<Node> CompleteCreation
    {
        add => created.Value.Add(value);
        remove => created.Value.Remove(value);
    }

    public void SetupArrow(Slot slot, Slot neighbour)
    {
        var (s, n) = (slot.Node.Position, neighbour.Node.Position);
        Node.Position = ((s.X + n.X) / 2, (s.Y + n.Y) / 2, s.Z);
        Node.Angle = CalculateArrowRotation(n - s);
        Node.LocalScale = Node.LocalScale with { X = Vec3.Distance(n, s) * 0.25f };
        foreach (var listener in created.Value.ToArray())
            listener(Node);
    }

    public static float CalculateArrowRotation(Vec3 direction) => MathF.Atan2(direction.Y, direction.X) * 180 / MathF.PI;

    public void PaintArrowCorrect() => PaintTo(CorrectColor);
    public void PaintArrowWrong() => PaintTo(WrongColor);
    public void PaintArrowDefault() => PaintTo(Color.White);

    public void Pulse(CancellationToken token)
    {
        pulseTween?.Kill();
        paintTween?.Kill();
        ArrowImage.Color = WrongColor;
        pulseTween = Tween.Sequence(ArrowImage.ColorTo(Color.White, PulseSeconds), ArrowImage.ColorTo(WrongColor, PulseSeconds))
            .Ease(Ease.Linear).Forever();
        pulseTween.Play(token).Forget();
    }

    public void StopPulse() => pulseTween?.Kill();

    // The colour of the last word wins: a paint that is still under way gives way to the next.
    void PaintTo(Color color)
    {
        paintTween?.Kill();
        paintTween = ArrowImage.ColorTo(color, PaintSeconds).Ease(Ease.Linear).KillOn(DestroyToken);
    }
}
