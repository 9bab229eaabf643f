using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.Weighing;

/// <summary>One answer: what it shows is on its face, and a tap on it is the child's answer.</summary>
public sealed class AnswerButton : ReactiveBaseComponent
{
    public required int Identifier { get; init; }
    public required Button Button { get; init; }

    /// <summary>The face that takes the right or wrong colour.</summary>
    public required Slab Frame { get; init; }

    public required Ramp CorrectColor { get; init; }
    public required Ramp WrongColor { get; init; }

    public event Action<AnswerButton>? AnswerChoice;

    public void Highlight(bool isCorrect, CancellationToken token)
    {
        var (from, to) = (Frame.Ramp, isCorrect ? CorrectColor : WrongColor);
        Tween.Float(Node, 0, 1, 0.35f, t => Frame.Ramp = Ramp.Lerp(from, to, t)).KillOn(token);
        Tween.Sequence(Node.ScaleTo(1.07f, 0.15f), Node.ScaleTo(1, 0.1f)).KillOn(token);
    }

    protected override Task OnActivate()
    {
        Button.Clicked.Subscribe(_ => AnswerChoice?.Invoke(this)).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}

/// <summary>The "?" on the pan that is asked, pulsing gently.</summary>
public sealed class Question : ReactiveBaseComponent
{
    protected override Task OnActivate()
    {
        var start = Node.LocalScale;
        Tween.Float(Node, 0, 2, 1.6f, t => Node.LocalScale = t < 1
                ? Vec3.Lerp(start, start * 0.82f, t)
                : Vec3.Lerp(start * 0.82f, start * 0.75f, t - 1))
            .Ease(Ease.Linear).Forever().KillOn(DeactivateCancellationToken);
        return Task.CompletedTask;
    }
}
