using Vantolo.Plumtide;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Attention.Disco;

/// <summary>
/// The child taps two dancers; the two who look just alike win. Any other pair loses, except for the youngest, who are told so and
/// try again with the dancers dancing once more.
/// </summary>
public sealed class FunDisco : MiniGame
{
    const float IntroDelay = 0.2f;

    readonly List<Character> selectedCharacters = [];
    bool pairSelected, isLoseDialogDisabled, retryPending;

    /// <summary>The dancers' parent.</summary>
    public required Node Characters { get; init; }

    public required QuestionButton QuestionButton { get; init; }

    /// <summary>The cover over the floor. The intro waits for it to go: a child who presses play late would hear nothing.</summary>
    public required MemoryStartScreen StartScreen { get; init; }
    public required VoiceOver VoiceOver { get; init; }
    public required SFX Sfx { get; init; }

    public IReadOnlyList<Character> SelectedCharacters => selectedCharacters;
    public bool PairSelected => pairSelected;

    /// <summary>Raised as a pair is judged: whether the two look alike.</summary>
    public event Action<bool>? Judged;

    protected override ITaskVoice Voice => VoiceOver;
    protected override QuestionButton TaskQuestionButton => QuestionButton;

    IEnumerable<Character> Dancers => Characters.Children.Select(child => child.Require<Character>());

    protected override void Prepare() => isLoseDialogDisabled = ForgivesWrongAnswers;

    protected override void Listen()
    {
        SetUpQuestionButton();
        foreach (var dancer in Dancers)
            ListenTo(dancer);

        // A wait for the error prompt cut short by a pause of this component still owes the child another try.
        if (retryPending)
            Retry();
    }

    // The flow starts once the spawner has filled the floor.
    protected override Task Play() => Task.CompletedTask;

    void SetUpQuestionButton() =>
        QuestionButton.Button.Clicked.Subscribe(_ => VoiceOver.PlayClip(ClipVOType.Tip).Forget()).AddTo(Subscriptions);

    void ListenTo(Character dancer) => Bind(() => dancer.CharacterChoice += Choice, () => dancer.CharacterChoice -= Choice);

    /// <summary>The floor stands: the dancers can be tapped once the cover is gone, and the intro plays from then on.</summary>
    public void StartGame()
    {
        foreach (var dancer in Dancers)
            ListenTo(dancer);
        QuestionButton.SetActiveState(false);
        StartScreen.GameStarted += _ => PlayIntro(DestroyToken);
    }

    async Task PlayIntro(CancellationToken token)
    {
        if (!Game.Instance.State.IsVoiceOverEnabled)
            return;
        var inSuccession = Game.Instance.State.HasLevelsInSuccession();
        await Wait.Seconds(IntroDelay, token);
        await VoiceOver.PlayClip(inSuccession ? ClipVOType.ShortIntro : ClipVOType.Intro);
        if (!pairSelected)
            QuestionButton.SetActiveState(true);
    }

    public void Choice(Character character)
    {
        Sfx.PlayClickSound();
        if (selectedCharacters.Remove(character))
        {
            character.DeactivateShadow();
            return;
        }

        selectedCharacters.Add(character);
        if (selectedCharacters.Count == 2)
        {
            pairSelected = true;
            EnableCollider(false);
            CheckAnswer();
        }
    }

    public void EnableCollider(bool enabled)
    {
        foreach (var dancer in Dancers)
            dancer.EnableCollider(enabled);
    }

    void CheckAnswer()
    {
        var (a, b) = (selectedCharacters[0], selectedCharacters[1]);
        var match = a.CharacterType == b.CharacterType && a.CharacterColor == b.CharacterColor && a.CharacterAccessories == b.CharacterAccessories;
        Judged?.Invoke(match);
        if (match)
            WinActions();
        else
            LoseActions(DeactivateCancellationToken).Forget();
    }

    void WinActions()
    {
        SelectedCharactersActions(true);
        QuestionButton.SetActiveState(false);
        GameOver(true, DestroyToken).Forget();
    }

    async Task LoseActions(CancellationToken token)
    {
        SelectedCharactersActions(false);
        if (!isLoseDialogDisabled)
        {
            GameOver(false, DestroyToken).Forget();
            return;
        }

        if (Game.Instance.State.IsVoiceOverEnabled)
            QuestionButton.SetActiveState(true);
        VoiceOver.PlayClip(ClipVOType.Error).Forget();
        retryPending = true;
        await Wait.While(VoiceOver.ErrorClipPlaying, token);
        Retry();
    }

    void Retry()
    {
        retryPending = false;
        EnableCollider(true);
        foreach (var dancer in selectedCharacters)
            dancer.RestartDance();
        selectedCharacters.Clear();
    }

    void SelectedCharactersActions(bool correct)
    {
        if (correct)
            Sfx.PlayCorrectSound();
        else
            Sfx.PlayIncorrectSound();
        foreach (var dancer in selectedCharacters)
            dancer.Selected(correct);
    }

    // The end outlives a root switched off meanwhile: cut, it would leave the child on a finished floor with no result.
    Task GameOver(bool isCorrect, CancellationToken token)
    {
        pairSelected = true;
        return End(isCorrect, token);
    }
}
