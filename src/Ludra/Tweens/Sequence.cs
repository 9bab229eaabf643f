namespace Ludra;

/// <summary>Tweens laid out in time and played as one. Its own ease, linear unless set, bends the time of them all.</summary>
public sealed class Sequence : Tween
{
    readonly List<(Tween Tween, double Start)> steps = [];
    double length;
    double lastStart;
    double shown = -1;

    internal Sequence() : base(null, 0, Ludra.Ease.Linear)
    {
    }

    internal override bool IsOrphan => steps.Exists(step => step.Tween.IsOrphan);

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Then(Tween tween) => Insert(length, tween);

    /// <summary>Adds a tween that starts together with the last one.</summary>
    public Sequence With(Tween tween) => Insert(lastStart, tween);

    public Sequence Wait(float seconds) => Then(Float(null, 0, 0, seconds, _ => { }));

    /// <summary>Runs the action whenever the sequence passes this point going forward.</summary>
    public Sequence Call(Action action) => Then(Float(null, 0, 0, 0, _ => { }).OnComplete(action));

    protected override void Begin()
    {
    }

    protected override void Apply(float progress) => Show(Math.Clamp(progress, 0, 1) * length);

    // A frame rarely lands on the seam, yet every step must finish before the next loop starts.
    protected override void Wrap(LoopKind kind, int endedLoop)
    {
        if (kind != LoopKind.Yoyo || endedLoop % 2 == 0) Show(length);
        if (kind != LoopKind.Yoyo) Show(-1);
    }

    protected override void OnEnded() => steps.ForEach(step => step.Tween.Kill());

    Sequence Insert(double start, Tween tween)
    {
        if (double.IsInfinity(tween.Length)) throw new ArgumentException("A sequence cannot hold an endless tween.");

        tween.Parent = this;
        steps.Add((tween, start));
        lastStart = start;
        length = Math.Max(length, start + tween.Length);
        Duration = (float)length;
        return this;
    }

    void Show(double time)
    {
        var (earlier, later) = (Math.Min(shown, time), Math.Max(shown, time));
        var forward = time >= shown;
        shown = time;

        // Going back undoes the latest step first, so that the earliest step's start value is the one that stays.
        for (var i = 0; i < steps.Count; i++)
        {
            var (tween, start) = steps[forward ? i : steps.Count - 1 - i];
            var end = start + tween.Length;
            if (tween.IsActive && start <= later && (forward ? end > earlier : end >= earlier)) tween.MoveTo(time - start);
        }
    }
}
