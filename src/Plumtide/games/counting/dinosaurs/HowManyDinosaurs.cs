/*
 * Runs one round of counting, from the intro to the decision. Prepare reads the settings that Play
 * and the answer check rely on, Listen ties the panel's events to this class, and Play shows the
 * question button and starts the intro. The panel reports a pressed key, a typed number or a
 * cancelled keypad; a number either ends the game or, where losing is off, flashes the dinosaurs
 * and opens the task again. The question button is hidden while the keypad is open and comes back
 * only if voice prompts are on.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Dinosaurs;

/// <summary>
/// The child counts the dinosaurs drawn in outline and types the number. In the first five levels of the first section a
/// miscount lights them up one by one and the child tries again; everywhere else the first answer decides.
/// </summary>
public sealed class HowManyDinosaurs : MiniGame
{
    bool hasLevelsInSuccession;
    /// <summary>
    /// Set at the first press of the answer key and not cleared again, so an intro that ends later
    /// cannot bring the question button back over the keypad.
    /// </summary>
    bool taskPanelEnabled;
    bool canLose = true;
    bool isVoiceOverEnabled;

    public required Figures Figures { get; init; }
    public required DinosaursTaskPanel DinosaursTaskPanel { get; init; }
    public required VoiceOver VoiceOver { get; init; }
    public required QuestionButton QuestionButton { get; init; }

    /// <summary>Raised as the level is decided: true for the right number.</summary>
    public event Action<bool>? Decided;

    protected override ITaskVoice Voice => VoiceOver;
    protected override QuestionButton TaskQuestionButton => QuestionButton;

    static GameState State => Game.Instance.State;

    protected override void Prepare()
    {
        hasLevelsInSuccession = State.HasLevelsInSuccession();
        isVoiceOverEnabled = State.IsVoiceOverEnabled;
        var section = State.SelectedSection;
        // Level id 5 of the first active section still forgives, id 6 does not; in any other
        // section canLose stays true.
        if (section.Equals(section.Group.ActiveSections[0]) && section.ActiveLevelId.CurrentValue < 6)
            canLose = false;
    }

    protected override void Listen()
    {
        SetUpTaskPanel();
        QuestionButton.Button.Clicked.Subscribe(_ => VoiceOver.PlayClip(ClipVOType.Tip).Forget()).AddTo(Subscriptions);
    }

    protected override Task Play()
    {
        SetUpQuestionButton();
        PlayIntroClip().Forget();
        return Task.CompletedTask;
    }

    void SetUpTaskPanel()
    {
        Bind(() => DinosaursTaskPanel.OnTaskPanelEnabled += TaskPanelEnabled, () => DinosaursTaskPanel.OnTaskPanelEnabled -= TaskPanelEnabled);
        Bind(() => DinosaursTaskPanel.OnAnswerSelected += AnswerSelected, () => DinosaursTaskPanel.OnAnswerSelected -= AnswerSelected);
        Bind(() => DinosaursTaskPanel.OnProcessAnswerCancelled += Cancelled, () => DinosaursTaskPanel.OnProcessAnswerCancelled -= Cancelled);
    }

    /// <summary>
    /// In a succession of levels the button is there from the start; otherwise it waits for the
    /// intro to end.
    /// </summary>
    void SetUpQuestionButton() => QuestionButton.SetActiveState(hasLevelsInSuccession && State.IsVoiceOverEnabled);

    /// <summary>
    /// The panel brings back its own text and key, so only the question button is left to restore
    /// here.
    /// </summary>
    void Cancelled()
    {
        if (State.IsVoiceOverEnabled)
            QuestionButton.SetActiveState(true);
    }

    async Task PlayIntroClip()
    {
        if (!isVoiceOverEnabled)
            return;

        // The loading time is in milliseconds: 1500 waits 1.5 seconds.
        await Wait.Seconds(State.GetVoiceOverLoadingTime() / 1000f, DeactivateCancellationToken);
        await VoiceOver.PlayClip(hasLevelsInSuccession ? ClipVOType.ShortIntro : ClipVOType.Intro);
        EnableQuestionButton();
    }

    void EnableQuestionButton()
    {
        if (!taskPanelEnabled && !IsOver)
            QuestionButton.SetActiveState(true);
    }

    void TaskPanelEnabled()
    {
        taskPanelEnabled = true;
        QuestionButton.SetActiveState(false);
    }

    void AnswerSelected(int answer)
    {
        if (IsOver)
            return;
        if (answer == Figures.CorrectAnswer)
            GameOver(true, DeactivateCancellationToken).Forget();
        else if (canLose)
            GameOver(false, DeactivateCancellationToken).Forget();
        else
        {
            // The panel hid text and key before the keypad opened. The text returns now, but the
            // key stays away until the flashes are over, so no second answer can cut in.
            DinosaursTaskPanel.EnableTask(true, false);
            WrongAnswer().Forget();
        }
    }

    async Task WrongAnswer()
    {
        // Dinosaurs pulse one after another, 1.2 seconds each, so three hold the key back for
        // about 3.6 seconds.
        await Figures.HighlightDinosaurs();
        if (State.IsVoiceOverEnabled)
            QuestionButton.SetActiveState(true);
        DinosaursTaskPanel.EnableTask(true, true);
    }

    // The frame stops the voice, waits the half second and only then locks pause and reports.
    Task GameOver(bool isCorrect, CancellationToken token) => End(isCorrect, token, closing: _ =>
    {
        Decided?.Invoke(isCorrect);
        return Task.CompletedTask;
    });
}
