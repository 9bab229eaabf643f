/*
 * Runs the photo round from the play button to its end. StartGame opens the memorising phase; the
 * HUD's ready event or the countdown's end then leads to CreateCharacterSelectionScreen, which
 * fills the crowd and switches to the answering state. Each pick arrives at OnCharacterSelected,
 * which counts it, starts the picking over or ends the game through CheckAnswer. The voice clips
 * play alongside these steps, so currentTask and enableQuestionAfterTask tell a clip that ends
 * late whether it may still turn the question button on.
 */
using Vantolo.Plumtide.Characters;
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;
using Async = System.Threading.Tasks;

namespace Vantolo.Memory.Picture;

/// <summary>
/// The child looks at a photo, then finds each of its characters in a crowd, where every other character of a kind has
/// another colour. A wrong pick loses, except for the youngest, who start picking again from scratch.
/// </summary>
public sealed class MemoryPictureTask : MiniGame
{
    int correctCount, correctSelectedCount;
    bool enableQuestionAfterTask = true, isVoiceOverEnabled;
    /// <summary>
    /// Task here is the phase enum of this namespace, which is why asynchronous tasks are written
    /// through the Async alias.
    /// </summary>
    Task currentTask = Task.First;
    List<MemoryPictureCharacter> characters = [];
    /// <summary>
    /// The colours already standing in the crowd, by kind, built up as GenerateAnswerOptions adds
    /// characters.
    /// </summary>
    Dictionary<CharacterDudeType, CharacterDudeColor[]> bannedColors = [];

    public required DisplayCountdown CountDown { get; init; }
    public required State AnswerState { get; init; }
    public required MemoryPictureUI UI { get; init; }
    public required Node PauseButton { get; init; }
    public required HUD HUD { get; init; }

    /// <summary>The other characters that the crowd is drawn from, again and again.</summary>
    public required IReadOnlyList<MemoryPictureCharacter> AnswerOptions { get; init; }

    public required PhotoCard PhotoCard { get; init; }

    /// <summary>The crowd's places, one character each, from the back to the front.</summary>
    public required IReadOnlyList<Node> OptionPositions { get; init; }

    public required MemoryPictureTaskAudio MemoryPictureTaskAudio { get; init; }

    /// <summary>The crowd, in the order it was made.</summary>
    public IReadOnlyList<MemoryPictureCharacter> Characters => characters;

    /// <summary>Raised as the end begins: true when every character of the photo was found.</summary>
    public event Action<bool>? Finished;

    protected override ITaskVoice Voice => MemoryPictureTaskAudio.Voice;
    protected override QuestionButton TaskQuestionButton => UI.QuestionButton;

    protected override void Prepare()
    {
        UI.Node.Active = true;
        PauseButton.Active = true;
        CountDown.Node.Active = false;
        isVoiceOverEnabled = Game.Instance.State.IsVoiceOverEnabled;
    }

    protected override void Listen()
    {
        Bind(() => UI.GameStarted += StartGame, () => UI.GameStarted -= StartGame);
        Bind(() => UI.OnQuestionButtonClicked += PlayTip, () => UI.OnQuestionButtonClicked -= PlayTip);
        Bind(() => HUD.OnReadyToAnswer += CreateCharacterSelectionScreen, () => HUD.OnReadyToAnswer -= CreateCharacterSelectionScreen);
        Bind(() => CountDown.OnTimeIsOver += CreateCharacterSelectionScreen, () => CountDown.OnTimeIsOver -= CreateCharacterSelectionScreen);
        // The list is empty until the crowd is made, and GenerateOption binds each new copy
        // itself; this loop matters only when Listen runs with a crowd already in place.
        foreach (var character in characters)
            ListenTo(character);
    }

    // The flow starts at the start screen's play button.
    protected override Async.Task Play() => Async.Task.CompletedTask;

    void ListenTo(MemoryPictureCharacter character) =>
        Bind(() => character.OnSelected += OnCharacterSelected, () => character.OnSelected -= OnCharacterSelected);

    async Async.Task StartGame(CancellationToken token)
    {
        HUD.EnableUI(token);
        PauseButton.Active = false;
        // The countdown runs only where voice-over is not supported; elsewhere it stays hidden and
        // unstarted, and the HUD's ready event leads on to the crowd.
        if (!Game.Instance.State.IsVoiceOverSupported)
        {
            CountDown.Node.Active = true;
            CountDown.StartCountdown();
        }
        await MemoryPictureTaskAudio.PlayFirstTaskClip();
        // The crowd may have come up while the clip was playing; the second phase then looks after
        // the button itself.
        if (currentTask == Task.First)
            EnableQuestionButton(true);
    }

    /// <summary>
    /// With voice-over off this does nothing, whichever value is passed.
    /// </summary>
    void EnableQuestionButton(bool enabled)
    {
        if (isVoiceOverEnabled)
            UI.QuestionButton.SetActiveState(enabled);
    }

    void PlayTip() => MemoryPictureTaskAudio.PlayTip(currentTask);

    // The play button and the countdown belong to the photo's state, which this leaves: the crowd is made once.
    void CreateCharacterSelectionScreen()
    {
        EnableQuestionButton(false);
        // Set before the crowd is made, so that a first clip still playing leaves the button alone
        // and PlayTip gives the second phase's tip.
        currentTask = Task.Second;
        GenerateAnswerOptions();
        AnswerState.Set();
        PauseButton.Active = true;
        // Not awaited: the child can pick while the clip is still playing.
        PlaySecondTask().Forget();
    }

    async Async.Task PlaySecondTask()
    {
        await MemoryPictureTaskAudio.PlaySecondTaskClip();
        // False once a wrong pick or the end of the game has taken over the button during the
        // clip.
        if (enableQuestionAfterTask)
            EnableQuestionButton(true);
    }

    void GenerateAnswerOptions()
    {
        // A copy, because each character removes its place from the list while OptionPositions
        // must stay whole for SetupCharactersOrder.
        List<Node> positions = [.. OptionPositions];
        var photo = PhotoCard.GetPhotoCharacters();
        bannedColors = [];
        characters = [];
        correctCount = photo.Count;
        // The photo's characters go first, so their colours are already banned when the others of
        // their kind draw one.
        foreach (var character in photo)
            characters.Add(GenerateOption(character, positions, withBannedColors: false));
        // Fills the places that the photo leaves: "star ghost : donut cornflake / 4" has two in
        // the photo and so gets 4 - 2 = 2 others.
        for (var i = 0; i < OptionPositions.Count - photo.Count; i++)
        {
            var template = AnswerOptions.TakeRandomItem();
            // GetAnswerOptionColor keeps any colour but undefined, so the template is cleared to
            // make each copy draw a new one.
            template.Dude.SetColor(CharacterDudeColor.undefined);
            characters.Add(GenerateOption(template, positions, withBannedColors: true));
        }
        SetupCharactersOrder();
    }

    MemoryPictureCharacter GenerateOption(MemoryPictureCharacter source, List<Node> positions, bool withBannedColors)
    {
        var place = positions.TakeAndRemoveRandomItem();
        var copy = place.Add(source.Node.Clone(), Vec2.Zero).Require<MemoryPictureCharacter>();
        (copy.Node.Scale, copy.Node.Angle) = (1, 0);
        copy.EnableControl(true);
        ListenTo(copy);
        copy.Dude.SetupCharater(30, CreatureMoves.Idle, CharacterOrientation.LEFT);
        // The colour is read from the source, not the copy: a photo character brings the one it
        // wore in the photo, a template brings undefined.
        var color = GetAnswerOptionColor(copy, source.Dude.GetColor(), withBannedColors);
        UpdateBannedColors(source, color);
        copy.Dude.SetSkin(color);
        return copy;
    }

    // A photo character keeps its colour; any other takes one that no character of its kind has yet.
    CharacterDudeColor GetAnswerOptionColor(MemoryPictureCharacter character, CharacterDudeColor initialColor, bool withBannedColors)
    {
        if (initialColor != CharacterDudeColor.undefined)
            return initialColor;
        var colors = PhotoCard.Colors();
        // Photo and crowd together must not need more of a kind than there are colours, or this
        // list runs empty; PictureLevel.Faults reports such a level. With one star in the photo
        // and three other places that may all be stars, the last draws from the colours left by
        // three.
        if (withBannedColors && bannedColors.TryGetValue(character.Type, out var banned))
            colors.RemoveAll(banned.Contains);
        return colors.TakeRandomItem();
    }

    void UpdateBannedColors(MemoryPictureCharacter character, CharacterDudeColor color) =>
        bannedColors[character.Type] = bannedColors.TryGetValue(character.Type, out var banned) ? [.. banned, color] : [color];

    void SetupCharactersOrder()
    {
        // Places are handed out at random, so the drawing order follows the place and not the
        // order of creation: the first place gets 30, the second 40, the fourth 60. Later places
        // are drawn over earlier ones.
        foreach (var (i, position) in OptionPositions.Index())
            position.Children[0].Require<CharacterDude>().SetLayerOrder(30 + 10 * i);
    }

    void OnCharacterSelected(MemoryPictureCharacter character, bool isCorrect, CancellationToken token)
    {
        if (isCorrect)
        {
            MemoryPictureTaskAudio.PlayCorrectSound();
            // With three in the photo, the third right pick brings the count to 3 and wins.
            if (++correctSelectedCount == correctCount)
                CheckAnswer(true, token).Forget();
        }
        else
        {
            MemoryPictureTaskAudio.PlayIncorrectSound();
            if (ForgivesWrongAnswers)
                WrongAnswerSmallAge(character, token).Forget();
            else
                CheckAnswer(false, token).Forget();
        }
    }

    /// <summary>
    /// Locks the whole crowd while the error clip or the lose animation plays, then clears every
    /// pick. After two right picks out of three and a wrong one, the count returns to 0 and all
    /// three must be found again.
    /// </summary>
    async Async.Task WrongAnswerSmallAge(MemoryPictureCharacter character, CancellationToken token)
    {
        // Keeps a second-task clip that ends during the pause from turning the button on early;
        // the last line here does that instead.
        enableQuestionAfterTask = false;
        EnableQuestionButton(false);
        characters.ForEach(each => each.EnableControl(false));
        if (isVoiceOverEnabled)
            await MemoryPictureTaskAudio.PlayError();
        else
            await character.Lose(token);

        correctSelectedCount = 0;
        foreach (var each in characters)
        {
            each.EnableHighlight(false);
            each.EnableControl(true);
        }
        EnableQuestionButton(true);
    }

    Async.Task CheckAnswer(bool isCorrect, CancellationToken token)
    {
        enableQuestionAfterTask = false;
        EnableQuestionButton(false);
        characters.ForEach(each => each.EnableControl(false));
        // Raised before End is called, and not at all when the game is already over.
        if (!IsOver)
            Finished?.Invoke(isCorrect);
        return End(isCorrect, token);
    }
}
