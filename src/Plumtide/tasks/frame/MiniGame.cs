namespace Vantolo.Plumtide.Tasks;

/// <summary>
/// The root of every mini-game. It starts the level once, however often its node is enabled again; gives each active period
/// its handlers; and owns the end of the level, as its house's <see cref="TaskFrame"/> row declares: the voice stopped, the
/// pause locked, the closing delay, and exactly one report.
/// </summary>
public abstract class MiniGame : ReactiveBaseComponent
{
    bool begun;

    /// <summary>The house's row, read when the level starts.</summary>
    public TaskFrame Frame { get; private set; } = TaskFrame.Default;

    /// <summary>True from the first call of <see cref="End"/>: play is over and input should be refused.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The voice that the end cuts, if the game speaks.</summary>
    protected virtual ITaskVoice? Voice => null;

    /// <summary>The question button that the end hides, if the game has one and its row says so.</summary>
    protected virtual QuestionButton? TaskQuestionButton => null;

    static GameState State => Game.Instance.State;

    /// <inheritdoc cref="TaskKit.IsFirstLevel"/>
    public static bool IsFirstLevel => TaskKit.IsFirstLevel;

    /// <summary>The youngest may answer again after a wrong answer; for every other age a wrong answer ends the level.</summary>
    public static bool ForgivesWrongAnswers => State.SelectedAgeRange == AgeRange.From0To4;

    protected sealed override Task OnActivate()
    {
        if (begun)
        {
            Listen();
            return Task.CompletedTask;
        }

        begun = true;
        Frame = State.SelectedSection.Group.Config.Frame;
        Prepare();
        Listen();
        return Play();
    }

    /// <summary>Lays the level out from its row, once, before the first <see cref="Listen"/>: what that listens to is there.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>Subscribes the handlers of one active period, with <c>AddTo(Subscriptions)</c> or <see cref="ReactiveBaseComponent.Bind"/>.</summary>
    protected virtual void Listen()
    {
    }

    /// <summary>
    /// Starts the level's flow, once, at the first activation; what it returns is not awaited. The flow waits on
    /// <see cref="Component.DestroyToken"/>: the level lives as long as its scene, and a root disabled for a while only stops
    /// listening, to play on when it is enabled again.
    /// </summary>
    protected abstract Task Play();

    /// <summary>
    /// Completes at the first press of a play button (a start hint's, a start screen's). Awaited in <see cref="Play"/>, it
    /// begins what follows once, however often the button is pressed or the root enabled again meanwhile.
    /// </summary>
    protected Task Pressed(Button playButton) => playButton.Clicked.FirstAsync(DestroyToken);

    /// <summary>
    /// The intro: half a second for the voices to load, then the short intro if the child came on from the last level, else the
    /// full one. False, at once, while voice prompts are off.
    /// </summary>
    public static async Task<bool> PlayIntro(Func<bool, Task> speak, CancellationToken token)
    {
        if (!State.IsVoiceOverEnabled)
            return false;

        var inSuccession = State.HasLevelsInSuccession();
        await Wait.Seconds(State.GetVoiceOverLoadingTime() / 1000f, token);
        await speak(inSuccession);
        return true;
    }

    /// <summary>
    /// Ends the level: once, however often it is called. The closing (the game's sounds and animations) and the row's closing
    /// delay play between the end of play and the report; a cancelled token ends it there, with no report.
    /// </summary>
    protected Task End(
        bool won,
        CancellationToken token,
        Func<CancellationToken, Task>? closing = null,
        IReadOnlyDictionary<string, string>? additionalInfo = null)
    {
        if (IsOver)
            return Task.CompletedTask;
        if (!won && !Frame.CanLose)
            throw new InvalidOperationException($"{GetType().Name} lost a level, which its house says cannot be lost.");

        IsOver = true;
        return Close(won, token, closing, additionalInfo);
    }

    async Task Close(bool won, CancellationToken token, Func<CancellationToken, Task>? closing, IReadOnlyDictionary<string, string>? info)
    {
        Voice?.Stop();
        if (Frame.EndHidesQuestionButton)
            TaskQuestionButton?.SetActiveState(false);
        if (Frame.PauseLock == PauseLock.BeforeClosing || (won && Frame.PauseLock == PauseLock.BeforeClosingWhenWon))
            Game.Instance.TaskManager.OnTaskCompleted();

        if (closing is not null)
            await closing(token);
        if (Frame.ClosingSeconds > 0)
            await Wait.Seconds(Frame.ClosingSeconds, Frame.ClosingHasToken ? token : CancellationToken.None);
        token.ThrowIfCancellationRequested();

        if (Frame.PauseLock == PauseLock.AfterClosing)
            Game.Instance.TaskManager.OnTaskCompleted();
        await CompletedTask.ProcessCompletedLevel(
            won ? LevelCompletionStatus.Completed : LevelCompletionStatus.Failed,
            token,
            Frame.SuccessDialog,
            Frame.FailureDialog,
            info);
    }
}
