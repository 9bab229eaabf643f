using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Pour;

/// <summary>
/// The water jugs: offers each dragged jar to everything it could go to, holds the jars still while an action runs, and
/// ends the level when exactly the asked number of jars hold the asked amount.
/// </summary>
public sealed class PourWater : MiniGame
{
    public required IReadOnlyList<Jar> Jars { get; init; }

    /// <summary>Everything that shows whether a dragged jar could go there: the jars, the crane, the hatch.</summary>
    public required IReadOnlyList<IItem> Items { get; init; }

    public required int CorrectAnswer { get; init; }

    /// <summary>How many jars must hold exactly <see cref="CorrectAnswer"/>: neither fewer nor more.</summary>
    public required int NumberCorrectJars { get; init; }

    public required Color CorrectColor { get; init; }
    public required QuestionButton QuestionButton { get; init; }
    public required Hint HintUI { get; init; }

    /// <summary>A hand that shows the first move of the house's first level: from a jar to the crane.</summary>
    public required Func<HandPointerDynamic> HandPointer { get; init; }

    public required Crane Crane { get; init; }

    /// <summary>Cheers at the end, during the closing delay rather than before it.</summary>
    public required Action Celebrate { get; init; }

    protected override QuestionButton TaskQuestionButton => QuestionButton;

    public void HighlightObjects(Jar jar, bool highlight)
    {
        foreach (var item in Items)
            item.Highlight(jar, highlight);
    }

    public void EnableDrag(bool enable)
    {
        // The hint switches the colliders back on as it closes, even in the middle of a pour: the lock keeps the jars still.
        foreach (var jar in Jars)
            jar.Locked = !enable || IsOver;
        if (HintUI.Node.ActiveInHierarchy || IsOver)
            return;
        foreach (var jar in Jars)
            jar.JarCollider.Enabled = enable;
    }

    public void CheckAnswer(int answer)
    {
        List<Jar> correctJars = [.. Jars.Where(jar => jar.JarPouring.CurrentAmount == CorrectAnswer)];
        if (correctJars.Count != NumberCorrectJars || IsOver)
            return;

        QuestionButton.SetActiveState(false);
        HintUI.SetActiveState(false);
        foreach (var jar in Jars)
            (jar.Locked, jar.JarCollider.Enabled) = (true, false);
        HighlightCorrectJars(correctJars);
        GameOver(isCorrect: true, DestroyToken).Forget();
    }

    public void HighlightCorrectJars(List<Jar> correctJars)
    {
        foreach (var jar in correctJars)
            jar.ColorText(CorrectColor, DeactivateCancellationToken);
    }

    protected override void Listen()
    {
        foreach (var jar in Jars)
        {
            Bind(() => jar.Answer += CheckAnswer, () => jar.Answer -= CheckAnswer);
            Bind(() => jar.HighlightObjects += HighlightObjects, () => jar.HighlightObjects -= HighlightObjects);
            Bind(() => jar.EnableDrag += EnableDrag, () => jar.EnableDrag -= EnableDrag);
        }
    }

    protected override Task Play()
    {
        if (IsFirstLevel && Jars.FirstOrDefault(jar => !jar.JarPouring.IsFull) is { } first)
            ShowFirstMove(first);
        return Task.CompletedTask;
    }

    void ShowFirstMove(Jar jar)
    {
        var hand = HandPointer();
        Scenes.Active.Add(hand.Node);
        hand.SetStartPosition(jar.JarCollider.Bounds.Center);
        hand.DoAction(Crane.PlacePoint.Position + (0, jar.JarCollider.Bounds.Center.Y - jar.Node.Position.Y, 0));
        foreach (var each in Jars)
            each.Node.Attach(new DestroyHandPointer { HandPointer = hand.Node });
    }

    Task GameOver(bool isCorrect, CancellationToken token)
    {
        var ending = End(isCorrect, token);
        Celebrate();
        return ending;
    }
}
