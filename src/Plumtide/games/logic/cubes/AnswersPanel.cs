/*
 * Offers a set of numbers and lets the child pick until the right one is found. SetAnswers fills
 * the buttons and lets them grow in; a click then goes through OnAnswerSelected to HandleAnswer,
 * which reports the value, plays the sound and highlight, and unlocks the buttons after a wrong
 * pick. The answers' IsInteractive flags act as a shared lock.
 */
using Oskary.Infrastructure.Extensions;

namespace Vantolo.Logic.Cubes;

/// <summary>The numbers that the youngest choose from, as often as it takes.</summary>
public sealed class AnswersPanel : Component
{
    readonly Subject<int> answerSelected = new();
    int correctAnswer;

    public required IReadOnlyList<Answer> Answers { get; init; }
    public required AudioSource CorrectSoundAudio { get; init; }
    public required AudioSource WrongSoundAudio { get; init; }
    public required AudioSource PopSoundAudio { get; init; }

    public Observable<int> AnswerSelected => answerSelected;

    /// <summary>The right number, the two that a miscount would give, and near ones to fill up; shuffled.</summary>
    public static List<int> GenerateAnswers(int correctAnswer, int numberOfShapes, int numberOfHiddenShapes, int delta, int optionsCount)
    {
        List<int> options = [correctAnswer];
        if (numberOfShapes != correctAnswer)
            options.Add(numberOfShapes);
        if (numberOfHiddenShapes != 0)
            options.Add(correctAnswer - numberOfHiddenShapes);

        var least = Math.Max(1, correctAnswer - delta);
        // The upper end is left out: for a right answer of 5 and a delta of 3 the range is 2 to 7,
        // and without 5 itself that leaves 2, 3, 4, 6 and 7.
        var near = Enumerable.Range(least, Math.Min(correctAnswer + delta, 99) - least).Except(options).ToList();
        while (options.Count < optionsCount)
            options.Add(near.TakeAndRemoveRandomItem());

        ListExtensions.Shuffle(options);
        return options;
    }

    public void SetAnswers(int answer, int shapesAmount, int hiddenShapesAmount, CancellationToken token)
    {
        correctAnswer = answer;
        foreach (var (button, value) in Answers.Zip(GenerateAnswers(answer, shapesAmount, hiddenShapesAmount, Answers.Count, Answers.Count)))
        {
            button.SetAnswerValue(value);
            button.AnswerButton.OnClick(() => OnAnswerSelected(button, token));
            button.SetInteractive(true);
        }
        ShowAnswers(token).Forget();
    }

    protected override void OnStart()
    {
        // Answers start at zero scale so that ShowAnswers can grow them.
        foreach (var answer in Answers)
            answer.Node.Scale = 0;
    }

    async Task ShowAnswers(CancellationToken token)
    {
        foreach (var answer in Answers)
        {
            // Not awaited, so the answers overlap: each starts 0.1 seconds after the one before,
            // though its growth takes 0.6.
            answer.Node.ScaleTo(1, 0.6f).Ease(Ease.OutBack).KillOn(token);
            await Wait.Seconds(0.1f, token);
        }
    }

    void OnAnswerSelected(Answer answer, CancellationToken token)
    {
        if (answer.IsInteractive)
            HandleAnswer(answer, token).Forget();
        else
            PopSoundAudio.Play();
    }

    async Task HandleAnswer(Answer answer, CancellationToken token)
    {
        // Locks all the answers before anything is awaited, so a press during the highlight only
        // pops.
        SetAnswersInteractiveValue(false);
        // Subscribers hear of wrong picks too, before the sound and highlight begin.
        answerSelected.OnNext(answer.AnswerValue);
        if (answer.AnswerValue == correctAnswer)
        {
            CorrectSoundAudio.Play();
            await answer.HighlightCorrect(token);
            // Leaves the answers locked, so nothing more can be chosen until SetAnswers runs
            // again.
            return;
        }

        WrongSoundAudio.Play();
        await answer.HighlightIncorrect(token);
        SetAnswersInteractiveValue(true);
    }

    void SetAnswersInteractiveValue(bool value)
    {
        foreach (var answer in Answers)
            answer.SetInteractive(value);
    }
}
