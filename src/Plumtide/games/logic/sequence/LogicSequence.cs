/*
 * Runs the sequence game, in which the last characters of a row are hidden and the child taps the
 * answers that belong there. Prepare spawns the row and the answers, Listen subscribes to them,
 * and Play starts the intro and, on the first level, the pointing hand. From then on each tap
 * drives the game: Choice starts ChoiceCheck, which locks the answers, walks the pick into the row
 * and branches on right or wrong. The current place is questionIndex, which moves only after a
 * right pick. The game ends through GameOver, when the row is full or a wrong pick is not
 * forgiven.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.Sequence;

/// <summary>The child taps who continues the row, place by place. Only the youngest may try again after a wrong pick.</summary>
public sealed class LogicSequence : MiniGame
{
    /// <summary>
    /// The hidden characters in row order, and the picks now standing in the row. A forgiven wrong
    /// pick is taken out again, so only right ones are left to cheer at the end.
    /// </summary>
    readonly List<Character> correctAnswers = [], selectedCharacters = [];
    /// <summary>
    /// The answers as first spawned, kept for the subscriptions. Options is looked up anew at each
    /// use and shrinks as answers walk off.
    /// </summary>
    Character[] choices = [];
    int questionIndex;
    Vec3 characterSizeTask, characterSizeAnswer;
    /// <summary>
    /// The first flag goes false for good at the first pick, which holds back the hand and a late
    /// enabling of the question button. The second is read once in Prepare, so a change during the
    /// game has no effect.
    /// </summary>
    bool enableQuestionAfterTask = true, isVoiceOverEnabled;

    /// <summary>A place has been filled rightly: with true when it was the last.</summary>
    public event Action<Character, bool>? Placed;

    public required Spawner Spawner { get; init; }
    public required Question Question { get; init; }

    /// <summary>How many places at the end of the row are empty.</summary>
    public required int AmountOfQuestions { get; init; }

    public required LogicSequenceUI LogicSequenceUI { get; init; }
    public required LogicSequenceAudio SequenceAudio { get; init; }
    public required Func<HandPointerStatic> HandPointer { get; init; }

    /// <summary>The hidden character whose place is asked now.</summary>
    Character Asked => correctAnswers[questionIndex];

    /// <summary>The answers that have not walked into the row.</summary>
    Character[] Options => Spawner.AnswerCharactersParent.GetAllInChildren<Character>();

    public void AddInCorrectAnswers(Character correctCharacter) => correctAnswers.Add(correctCharacter);

    public void Choice(Character character)
    {
        SequenceAudio.VoiceOver.Stop();
        SequenceAudio.PlayClickSound();
        enableQuestionAfterTask = false;
        EnableQuestionButton(false);
        SequenceAudio.PlayWhooshSound();
        // Runs without waiting up to the first await inside EnableCharacters, so the colliders are
        // already off when Choice returns.
        ChoiceCheck(character, DeactivateCancellationToken).Forget();
    }

    protected override ITaskVoice Voice => SequenceAudio.VoiceOver;
    protected override QuestionButton TaskQuestionButton => LogicSequenceUI.QuestionButton;

    protected override void Prepare()
    {
        isVoiceOverEnabled = Game.Instance.State.IsVoiceOverEnabled;
        LogicSequenceUI.SetUp();
        Spawn();
    }

    protected override void Listen()
    {
        Bind(() => LogicSequenceUI.OnQuestionButtonClicked += SequenceAudio.PlayTip, () => LogicSequenceUI.OnQuestionButtonClicked -= SequenceAudio.PlayTip);
        Bind(() => SequenceAudio.OnIntroCompleted += TryToEnableQuestionButton, () => SequenceAudio.OnIntroCompleted -= TryToEnableQuestionButton);
        // Needs the choices that Spawn stored, so Prepare must have run.
        foreach (var option in choices)
            Bind(() => option.CharacterChoice += Choice, () => option.CharacterChoice -= Choice);
    }

    protected override Task Play()
    {
        SequenceAudio.PlayIntroClip(isVoiceOverEnabled, DestroyToken).Forget();
        if (TaskKit.IsFirstLevel)
            ShowFirstMove(DestroyToken).Forget();
        // Complete at once, while the intro and the hand go on by themselves and the child may
        // already pick.
        return Task.CompletedTask;
    }

    void Spawn()
    {
        Spawner.Spawn();
        var row = Spawner.TaskCharactersParent.Children;
        // With a row of six and two questions, the fifth and sixth are hidden and asked in that
        // order. They are kept, because their nodes mark where the picks must walk to.
        foreach (var hidden in row.TakeLast(AmountOfQuestions))
        {
            AddInCorrectAnswers(hidden.Require<Character>());
            hidden.Active = false;
        }
        // Must follow the loop: Asked reads the first entry of correctAnswers, and with no
        // questions there would be none.
        Question.CreateQuestionShadow(Asked.Node, DeactivateCancellationToken);

        choices = Options;
        (characterSizeTask, characterSizeAnswer) = (row[0].LocalScale, Options[0].Node.LocalScale);
    }

    async Task ShowFirstMove(CancellationToken token)
    {
        // The child gets a look at the row first, and no hand if that is enough.
        await Wait.Seconds(2.5f, token);
        // A pick during the wait means that no hand is needed.
        if (!enableQuestionAfterTask)
            return;

        // At least one answer must match the asked character, or First throws.
        var hand = Node.Spawn(HandPointer(), Options.First(Asked.Matches).Node.Position.XY + (0.4f, 0.8f));
        foreach (var option in Options)
            option.Node.Attach(new DestroyHandPointer { HandPointer = hand.Node });
    }

    async Task ChoiceCheck(Character character, CancellationToken token)
    {
        // Judged before the walk and before questionIndex moves on, while Asked is still the place
        // the child picked for.
        var correct = character.Matches(Asked);
        // Comes before the walk, while the picked character is still among the Options, so that
        // its own collider goes off too.
        await EnableCharacters(false, token);
        await CharacterMoveForward(character, correct, token);
        if (correct)
            await CorrectAnswer(character, token);
        else if (ForgivesWrongAnswers)
            await WrongAnswerSmallAge(character, token);
        else
            await WrongAnswerAdultAge(character, token);
    }

    Task CorrectAnswer(Character character, CancellationToken token)
    {
        // With two places, the first right pick gives 1 of 2 and goes on, and the second gives 2
        // of 2 and ends the game. Past the last place Asked would be out of range, so the code
        // below must not run then.
        var isComplete = ++questionIndex >= correctAnswers.Count;
        SequenceAudio.PlayCorrectSound();
        Placed?.Invoke(character, isComplete);
        if (isComplete)
        {
            selectedCharacters.ForEach(selected => selected.Win());
            return GameOver(isCorrect: true, token);
        }

        Question.ScaleQuestion(1, token, Asked.Node);
        // The pick now belongs to the row and is no longer in Options, so its collider stays off.
        return EnableCharacters(true, token);
    }

    Task WrongAnswerAdultAge(Character character, CancellationToken token)
    {
        character.Lose(token).Forget();
        SequenceAudio.PlayIncorrectSound();
        return GameOver(isCorrect: false, token);
    }

    async Task WrongAnswerSmallAge(Character character, CancellationToken token)
    {
        SequenceAudio.PlayIncorrectSound();
        // With the voice-over on, the spoken error sets the pause before the walk back; without
        // it, the losing animation does.
        if (isVoiceOverEnabled)
        {
            character.Lose(token).Forget();
            await SequenceAudio.VoiceOver.PlayClip(ClipVOType.Error);
        }
        else
        {
            await character.Lose(token);
        }

        await CharacterMoveBackward(character, token);
        // Only after the walk back, when the character is again among the Options and gets its
        // collider back with the others.
        await EnableCharacters(true, token);
        EnableQuestionButton(true);
    }

    async Task CharacterMoveForward(Character character, bool correct, CancellationToken token)
    {
        selectedCharacters.Add(character);
        Question.ScaleQuestion(0, token);
        await character.MoveForward(Spawner.TaskCharactersParent, correct, characterSizeTask, Asked);
        // Counted in frames, so its length follows the frame rate: about two thirds of a second at
        // 60 a second.
        await Wait.Frames(40, token);
    }

    async Task CharacterMoveBackward(Character character, CancellationToken token)
    {
        selectedCharacters.Remove(character);
        await Wait.Seconds(0.5f, token);
        await character.MoveBackward(Spawner.AnswerCharactersParent, characterSizeAnswer);
        await Wait.Seconds(0.5f, token);
        // The index has not moved, so the question comes back at the same place.
        Question.ScaleQuestion(1, token, Asked.Node);
    }

    // The colliders go off in the step of the tap, which is what keeps picks from overlapping.
    Task EnableCharacters(bool enabled, CancellationToken token)
    {
        foreach (var option in Options)
            option.EnableCollider(enabled);
        return Wait.NextFrame(token);
    }

    Task GameOver(bool isCorrect, CancellationToken token) => End(isCorrect, token);

    void TryToEnableQuestionButton()
    {
        // The intro may end after the first pick; the button then stays as it is.
        if (enableQuestionAfterTask)
            EnableQuestionButton(true);
    }

    void EnableQuestionButton(bool enabled)
    {
        if (isVoiceOverEnabled)
            LogicSequenceUI.QuestionButton.SetActiveState(enabled);
    }
}
