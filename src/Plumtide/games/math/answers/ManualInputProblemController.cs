using Oskary.PracticeMode;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.PT.Maths;

/// <summary>
/// Asks problems whose answers are typed. A right number counts at once; any other is called wrong only after a while,
/// since it may be the beginning of the right one.
/// </summary>
public sealed class ManualInputProblemController : ReactiveBaseComponent
{
    ProblemGenerator? problemGenerator;
    ArithmeticProblem? currentProblem;
    CancellationTokenSource? answerChanged;
    int currentAnswer;

    /// <summary>Raised with whether the answer was right.</summary>
    public event Action<bool>? OnProblemAnswered;

    public required ProblemDisplay ProblemDisplay { get; init; }
    public required ManualInputPanelDigit ManualInputPanel { get; init; }
    public required int MaxNumberOfDigitsInAnswer { get; init; }

    /// <summary>How long a wrong answer waits for more digits.</summary>
    public TimeSpan WrongAnswerHangingDuration { get; init; } = TimeSpan.FromSeconds(4);

    public TimeSpan WrongAnswerFlashingDuration { get; init; } = TimeSpan.FromSeconds(2);

    public void StartGame(MathTask mathTask, MathSection mathSection, int levelId, CancellationToken cancellationToken)
    {
        problemGenerator = LevelProblemsController.GetProblemGenerator(mathSection, mathTask, levelId);
        UpdateCurrentProblem(cancellationToken).Forget();
    }

    public bool CheckIfAnswerIsCorrect() => currentProblem?.IsCorrectAnswer(currentAnswer) == true;

    /// <summary>Drops a wrong answer that has not been called yet, as when the race is over.</summary>
    public void CancelPendingVerdict() => answerChanged?.Cancel();

    protected override Task OnActivate()
    {
        foreach (var digit in ManualInputPanel.DigitButtonsArray)
            digit.ButtonControl.Clicked
                .Subscribe(_ => OnDigitButtonClicked(digit, DeactivateCancellationToken).Forget()).AddTo(Subscriptions);
        ManualInputPanel.ClearButtonControl.Clicked.Subscribe(_ => OnClearButtonClicked()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        CancelPendingVerdict();
        base.OnDeactivate();
    }

    // The pad is off while the problem is typed: the typing would wipe a digit from the display that still counted.
    async Task UpdateCurrentProblem(CancellationToken token)
    {
        SetPadInteractable(false);
        currentProblem = problemGenerator!.GenerateNewProblem();
        await ProblemDisplay.DisplayProblem($"{currentProblem} = ", token);
        SetPadInteractable(true);
    }

    async Task OnDigitButtonClicked(DigitButton digitButton, CancellationToken token)
    {
        if (currentProblem is null)
            return;

        CancelPendingVerdict();
        answerChanged = new();
        currentAnswer = currentAnswer * 10 + digitButton.DigitValue;
        if (currentAnswer.NumberOfDigits() == MaxNumberOfDigitsInAnswer)
            ManualInputPanel.SetDigitButtonsInteractableState(false);
        ProblemDisplay.DisplayAnswerInstant($"{currentProblem}", $"{currentAnswer}");

        await (CheckIfAnswerIsCorrect() ? OnCorrectAnswer(token) : OnWrongAnswer(answerChanged.Token));
        ClearAnswer();
        await UpdateCurrentProblem(token);
    }

    Task OnCorrectAnswer(CancellationToken token)
    {
        OnProblemAnswered?.Invoke(true);
        SetPadInteractable(false);
        return ProblemDisplay.DisplayAnswer($"{currentProblem}", $"{currentAnswer}", isCorrect: true, token);
    }

    async Task OnWrongAnswer(CancellationToken untilChanged)
    {
        await Wait.For(WrongAnswerHangingDuration, untilChanged);
        var milliseconds = (int)WrongAnswerFlashingDuration.TotalMilliseconds;
        ProblemDisplay.DisplayAnswer($"{currentProblem}", $"{currentAnswer}", isCorrect: false, untilChanged, milliseconds)
            .Forget();
        await Wait.For(WrongAnswerFlashingDuration, untilChanged);
        OnProblemAnswered?.Invoke(false);
    }

    void OnClearButtonClicked()
    {
        ClearAnswer();
        ManualInputPanel.SetDigitButtonsInteractableState(true);
    }

    void ClearAnswer()
    {
        CancelPendingVerdict();
        ProblemDisplay.ClearAnswer();
        currentAnswer = 0;
    }

    void SetPadInteractable(bool isInteractable)
    {
        ManualInputPanel.SetDigitButtonsInteractableState(isInteractable);
        ManualInputPanel.SetClearButtonInteractableState(isInteractable);
    }
}
