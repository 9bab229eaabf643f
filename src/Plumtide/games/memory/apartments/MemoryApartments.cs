/*
 * Runs one round as a chain of events. Prepare fills the rooms and picks the first question, and
 * Listen connects the start screen, the HUD, the countdown and the rooms. StartGame then opens the
 * doors, SetAnswerState closes them and lets taps through, and OnRoomSelected sends each tap on to
 * a next question, another try or the end. The Correct flag on a resident is what makes a tap
 * right, so it must move together with correctRoom whenever the question changes.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;
using Async = System.Threading.Tasks;

namespace Vantolo.Memory.Apartments;

/// <summary>
/// The doors of a house open on who lives in each room; then they close, someone asks where they live, and the child taps that
/// room. Each right room brings the next question until enough are right. A wrong room loses, except for the youngest, whose
/// door closes again for another try.
/// </summary>
public sealed class MemoryApartments : MiniGame
{
    /// <summary>
    /// Rooms already found. CorrectAnswer leaves them out when it turns taps on again for the next
    /// question.
    /// </summary>
    readonly HashSet<ApartmentsRoom> answered = [];
    /// <summary>
    /// Colours already handed out, by kind.
    /// </summary>
    Dictionary<CharacterDudeType, List<CharacterDudeColor>> bannedColors = [];
    /// <summary>
    /// Rooms not asked about yet. UpdateQuestion takes one out each time, so no room is asked about
    /// twice, and there must be at least as many rooms as questions.
    /// </summary>
    List<ApartmentsRoom> currentRooms = [];
    ApartmentsRoom? correctRoom;
    /// <summary>
    /// Task is the game's own enum of phases here, which is why the framework's Task is written
    /// through the Async alias.
    /// </summary>
    Task currentTask = Task.FirstPart;
    /// <summary>
    /// enableQuestionAfterTask is cleared by a wrong answer and by the end, so that a spoken line
    /// finishing late does not bring the question button back.
    /// </summary>
    bool isVoiceOverEnabled, enableQuestionAfterTask = true, ageRangeFrom0To4;
    int numberOfAnswers;

    public required DisplayCountdown CountDown { get; init; }
    public required MemoryApartmentsUI UI { get; init; }
    public required Node PauseButton { get; init; }

    /// <summary>"Where does this friend live?", shown with the one who asks.</summary>
    public required Node AnswerText { get; init; }

    /// <summary>"Remember who lives where!", for the time to remember.</summary>
    public required Node MemorisingText { get; init; }

    public required Node AskingPosition { get; init; }
    public required HUD HUD { get; init; }
    public required MemoryApartmentsAudio MemoryApartmentsAudio { get; init; }
    public bool UniqueCharacters { get; init; }
    public required IReadOnlyList<ApartmentsRoom> Rooms { get; init; }

    /// <summary>Those who may live in the rooms.</summary>
    public required IReadOnlyList<ApartmentsCharacter> Characters { get; init; }

    public int NumberOfQuestions { get; init; } = 2;
    public bool OneRoomLevel { get; init; } = true;
    public Node? OneRoomContainer { get; init; }
    public IReadOnlyList<ApartmentsCharacter> OneRoomCharacters { get; init; } = [];

    /// <summary>Raised as the end begins: true when every question was answered right.</summary>
    public event Action<bool>? Finished;

    protected override ITaskVoice Voice => MemoryApartmentsAudio.Voice;
    protected override QuestionButton TaskQuestionButton => UI.QuestionButton;

    protected override void Prepare()
    {
        numberOfAnswers = 0;
        // A copy, because questions use this list up while Rooms must stay whole for the loops
        // over the house.
        currentRooms = [.. Rooms];
        PauseButton.Active = true;
        UI.Node.Active = true;
        CountDown.Node.Active = false;
        AnswerText.Active = false;
        AskingPosition.Active = false;
        ageRangeFrom0To4 = ForgivesWrongAnswers;
        isVoiceOverEnabled = Game.Instance.State.IsVoiceOverEnabled;
        GenerateAnswerOptions();
    }

    protected override void Listen()
    {
        Bind(() => UI.GameStarted += StartGame, () => UI.GameStarted -= StartGame);
        Bind(() => UI.OnQuestionButtonClicked += PlayTip, () => UI.OnQuestionButtonClicked -= PlayTip);
        Bind(() => HUD.OnReadyToAnswer += SetAnswerState, () => HUD.OnReadyToAnswer -= SetAnswerState);
        Bind(() => CountDown.OnTimeIsOver += SetAnswerState, () => CountDown.OnTimeIsOver -= SetAnswerState);
        // Each pass has its own room variable, so the second lambda unsubscribes from the same
        // room the first subscribed to.
        foreach (var room in Rooms)
            Bind(() => room.OnSelected += OnRoomSelected, () => room.OnSelected -= OnRoomSelected);
    }

    // The flow starts at the start screen's play button.
    protected override Async.Task Play() => Async.Task.CompletedTask;

    async Async.Task StartGame(CancellationToken token)
    {
        PauseButton.Active = false;
        // The countdown runs only where voice-over is not supported; the HUD is enabled either
        // way, and either of them can lead to SetAnswerState.
        if (!Game.Instance.State.IsVoiceOverSupported)
        {
            CountDown.Node.Active = true;
            CountDown.StartCountdown();
        }
        foreach (var room in Rooms)
        {
            // Looking is not answering: the doors stand open, but taps stay off until
            // SetAnswerState.
            room.EnableControl(false);
            room.SetWallVisibility(false).Forget();
        }
        HUD.EnableUI(token);
        await MemoryApartmentsAudio.PlayFirstTaskClip();
        // The child may have moved on to the answers while the clip played. The second part then
        // sees to the button itself.
        if (currentTask == Task.FirstPart)
            EnableQuestionButton(true);
    }

    void EnableQuestionButton(bool enabled)
    {
        if (isVoiceOverEnabled)
            UI.QuestionButton.SetActiveState(enabled);
    }

    void PlayTip() => MemoryApartmentsAudio.PlayTip(currentTask);

    // Always the full line: the short one is only for the opening.
    async Async.Task PlaySecondTask()
    {
        await MemoryApartmentsAudio.VoiceOver.PlayClip(ClipVOType.SecondTask);
        // Read after the clip, not before, so an answer given while it was playing counts.
        if (enableQuestionAfterTask)
            EnableQuestionButton(true);
    }

    // Hiding the play button and the countdown makes this the answers' one beginning.
    void SetAnswerState()
    {
        PauseButton.Active = true;
        HUD.StartButton.Node.Active = false;
        CountDown.Node.Active = false;
        MemorisingText.Active = false;
        // Set before anything is played, so that StartGame, if still waiting for its clip, finds
        // the new phase when it resumes.
        currentTask = Task.SecondPart;
        PlaySecondTask().Forget();
        foreach (var room in Rooms)
        {
            room.SetWallVisibility(true).Forget();
            room.EnableControl(true);
        }
        ShowAnswerUI(DeactivateCancellationToken);
    }

    void GenerateAnswerOptions()
    {
        // The used colours start afresh with each new set of residents. The one-room flag is
        // tested first and wins over UniqueCharacters.
        bannedColors = [];
        if (OneRoomLevel)
            PlaceCharactersToOneRoom();
        else if (UniqueCharacters)
            GenerateUniqueTypeCharacters();
        else
            GenerateOneTypeCharacters();
    }

    // Everyone lives in one room, which is the answer.
    void PlaceCharactersToOneRoom()
    {
        // An empty room counts as a wrong answer when tapped, because its Character is null.
        foreach (var room in Rooms)
            room.Character = null;
        foreach (var character in OneRoomCharacters)
            character.Dude.SetSkin(GetAnswerOptionColor(character));
        // Any of them will do as the asker, since they all share the one room.
        var asked = OneRoomCharacters.TakeRandomItem();
        correctRoom = currentRooms.TakeRandomItem();
        OneRoomContainer!.SetParent(correctRoom.GetCharacterPosition(), keepWorld: false);
        correctRoom.Character = asked;
        asked.Correct = true;
        // Called directly and not through UpdateQuestion, which could draw an empty room. This
        // layout therefore has one question only.
        GenerateAskingCharacter();
    }

    void GenerateOneTypeCharacters()
    {
        // One template for the whole house, so colour alone tells the residents apart. That limits
        // the rooms to the number of colours.
        var template = Characters.TakeRandomItem();
        foreach (var room in Rooms)
            room.Character = GenerateOption(template, room);
        UpdateQuestion();
    }

    void GenerateUniqueTypeCharacters()
    {
        // Drawing without putting back gives every room another kind, from a copy so that
        // Characters stays whole. There must be at least as many kinds as rooms; any left over do
        // not appear.
        List<ApartmentsCharacter> templates = [.. Characters];
        foreach (var room in Rooms)
            room.Character = GenerateOption(templates.TakeAndRemoveRandomItem(), room);
        UpdateQuestion();
    }

    ApartmentsCharacter GenerateOption(ApartmentsCharacter template, ApartmentsRoom room)
    {
        var copy = room.GetCharacterPosition().Add(template.Node.Clone(), Vec2.Zero).Require<ApartmentsCharacter>();
        (copy.Node.Scale, copy.Node.Angle) = (1, 0);
        copy.Dude.SetupCharater(30, room.CharacterAnimation, CharacterOrientation.LEFT);
        // Unicorns keep the look they were cloned with and take no colour from the list.
        if (copy.Type != CharacterDudeType.Unicorn)
            copy.Dude.SetSkin(GetAnswerOptionColor(copy));
        return copy;
    }

    // No two residents of one kind share a colour.
    CharacterDudeColor GetAnswerOptionColor(ApartmentsCharacter character)
    {
        var colors = Enum.GetValues<CharacterDudeColor>().Where(color => color != CharacterDudeColor.undefined).ToList();
        // The third star, for example, cannot get either colour of the first two. An empty
        // remainder would leave nothing to draw, so a kind must not outnumber its colours.
        if (bannedColors.TryGetValue(character.Type, out var banned))
            colors.RemoveAll(banned.Contains);
        character.Color = colors.TakeRandomItem();
        UpdateBannedColors(character);
        return character.Color;
    }

    void UpdateBannedColors(ApartmentsCharacter character)
    {
        if (!bannedColors.TryGetValue(character.Type, out var banned))
            bannedColors[character.Type] = banned = [];
        banned.Add(character.Color);
    }

    void UpdateQuestion()
    {
        // The first question finds no asker and skips this. Later ones must clear the old flag
        // before correctRoom is replaced, or the room answered before would still count as right.
        if (AskingPosition.GetInChildren<ApartmentsCharacter>() is { } asker)
        {
            asker.Node.Destroy();
            correctRoom!.Character!.Correct = false;
        }
        correctRoom = currentRooms.TakeAndRemoveRandomItem();
        correctRoom.Character!.Correct = true;
        GenerateAskingCharacter();
    }

    void GenerateAskingCharacter()
    {
        // Cloned from the resident, not from a template, so the asker has the same kind and colour
        // as the one to be found.
        var copy = AskingPosition.Add(correctRoom!.Character!.Node.Clone(), Vec2.Zero).Require<ApartmentsCharacter>();
        (copy.Node.Scale, copy.Node.Angle) = (1, 0);
        copy.Dude.SetupCharater(80, "apartments/idle", CharacterOrientation.LEFT);
        copy.Dude.SetSkin(copy.Color);
    }

    void ShowAnswerUI(CancellationToken token)
    {
        foreach (var shown in (Node[])[AskingPosition, AnswerText])
        {
            // Shrunk before it is made active, so it grows from nothing and does not flash up at
            // full size.
            shown.Scale = 0;
            shown.Active = true;
            shown.ScaleTo(1, 0.5f).Play(token).Forget();
        }
    }

    Async.Task HideAnswerUI(CancellationToken token)
    {
        AskingPosition.ScaleTo(0, 0.25f).Play(token).Forget();
        // Both shrink for the same 0.25 seconds, so waiting for the text covers the asker too.
        return AnswerText.ScaleTo(0, 0.25f).Play(token);
    }

    void OnRoomSelected(ApartmentsRoom room, bool isCorrect, CancellationToken token)
    {
        if (isCorrect)
            CorrectAnswer(room, token).Forget();
        else if (ageRangeFrom0To4)
            WrongAnswerSmallAge(room, token).Forget();
        else
            CheckAnswer(false, token).Forget();
    }

    // Until the next question is up, taps on the other rooms would be judged against the one just answered: none are taken.
    async Async.Task CorrectAnswer(ApartmentsRoom room, CancellationToken token)
    {
        MemoryApartmentsAudio.PlayCorrectSound();
        answered.Add(room);
        // Counted before comparing: with two questions, the first right room gives 1 and play goes
        // on, the second gives 2 and ends it.
        if (++numberOfAnswers == NumberOfQuestions)
        {
            CheckAnswer(true, token).Forget();
            return;
        }
        foreach (var each in Rooms)
            each.EnableControl(false);
        await Wait.Seconds(0.25f, token);
        await HideAnswerUI(token);
        MemoryApartmentsAudio.PlayQuestion(numberOfAnswers);
        // Comes after the hiding has been awaited, so the asker is exchanged out of sight.
        UpdateQuestion();
        ShowAnswerUI(token);
        foreach (var each in Rooms.Where(each => !answered.Contains(each)))
            each.EnableControl(true);
    }

    /// <summary>
    /// Neither the question nor the count of right answers changes here, so the child tries again
    /// for the same resident.
    /// </summary>
    async Async.Task WrongAnswerSmallAge(ApartmentsRoom room, CancellationToken token)
    {
        MemoryApartmentsAudio.PlayIncorrectSound();
        enableQuestionAfterTask = false;
        EnableQuestionButton(false);
        foreach (var each in Rooms)
            each.EnableControl(false);
        if (isVoiceOverEnabled)
            await MemoryApartmentsAudio.PlayError();
        else
            await Wait.Seconds(1.2f, token);
        // Awaited, so taps come back only once the door has closed. The spoken error, or the 1.2
        // seconds in its place, keeps the room open for a look first.
        await room.SetWallVisibility(true);
        foreach (var each in Rooms)
            each.EnableControl(true);
        EnableQuestionButton(true);
    }

    Async.Task CheckAnswer(bool isCorrect, CancellationToken token)
    {
        // The sound for a right answer has already been played by CorrectAnswer.
        if (!isCorrect)
            MemoryApartmentsAudio.PlayIncorrectSound();
        enableQuestionAfterTask = false;
        EnableQuestionButton(false);
        foreach (var each in Rooms)
            each.EnableControl(false);
        // Listeners hear the result before End is called, and not at all if the game is already
        // over.
        if (!IsOver)
            Finished?.Invoke(isCorrect);
        return End(isCorrect, token);
    }
}
