using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Weighing;

/// <summary>The balances are shown and the child taps what the "?" must be; the first tap decides, right or wrong.</summary>
public sealed class Weighing : MiniGame
{
    /// <summary>The rows that the buttons are dealt into, two to a row.</summary>
    public required IReadOnlyList<Node> AnswerRows { get; init; }

    /// <summary>Every button of the level; the deal empties it as it goes.</summary>
    public required List<AnswerButton> AnswerButtons { get; init; }

    public required int CorrectAnswer { get; init; }
    public required AudioSource AudioSource { get; init; }
    public required AudioClip Correct { get; init; }
    public required AudioClip Incorrect { get; init; }
    public required QuestionButton QuestionButton { get; init; }

    /// <summary>Raised when the first tap has been judged: true when it was right.</summary>
    public event Action<AnswerButton, bool>? Answered;

    protected override QuestionButton TaskQuestionButton => QuestionButton;

    AnswerButton[] buttons = [];

    protected override void Prepare() => buttons = [.. AnswerButtons];

    protected override void Listen()
    {
        foreach (var button in buttons)
            Bind(() => button.AnswerChoice += ChoiceCheck, () => button.AnswerChoice -= ChoiceCheck);
    }

    protected override Task Play()
    {
        ShuffleAnswers();
        return Task.CompletedTask;
    }

    void ShuffleAnswers()
    {
        foreach (var row in AnswerRows)
        {
            for (var i = 0; i < 2; i++)
            {
                var button = AnswerButtons[Rng.Shared.Range(0, AnswerButtons.Count)];
                button.Node.SetParent(row, keepWorld: true);
                AnswerButtons.Remove(button);
            }
        }
    }

    void ChoiceCheck(AnswerButton answerButton)
    {
        if (IsOver)
            return;

        var isCorrect = answerButton.Identifier == CorrectAnswer;
        AudioSource.PlayOneShot(isCorrect ? Correct : Incorrect);
        answerButton.Highlight(isCorrect, DeactivateCancellationToken);
        Answered?.Invoke(answerButton, isCorrect);
        GameOver(isCorrect, DeactivateCancellationToken);
    }

    // The closing delay runs on whatever happens: the pause is locked already.
    void GameOver(bool isCorrect, CancellationToken token) => End(isCorrect, token).Forget();
}
