/*
 * Runs one level from laying out the pieces to the verdict. Prepare creates the pieces on shuffled
 * spots, Listen connects their events for the active period, and Play starts the intro, after
 * which the hint hand may appear. A dropped piece switches the colliders off, glides into the hole
 * and reaches CheckAnswer, which ends the level or, where wrong answers are forgiven, sends the
 * piece home. The colliders come back on only once it has arrived, so one answer is judged at a
 * time.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.BrokenPictures;

/// <summary>
/// A picture with a piece missing, and loose pieces around it: the child drags the one that fits into the empty place. A wrong
/// piece ends the level, except for the youngest, who are told so and try again.
/// </summary>
public sealed class Pictures : MiniGame
{
    const int PickedOrder = 40, OtherOrder = 20;

    readonly List<Fragment> fragments = [];
    bool isVoiceOverEnabled;

    // A piece whose way home was cut off by the root being switched off: it goes home when the root is on again.
    Fragment? returning;

    public required int CorrectAnswer { get; init; }
    public required IReadOnlyList<Picture> FragmentImages { get; init; }

    /// <summary>Layouts to choose from: the children of each are the spots where pieces are put.</summary>
    public required IReadOnlyList<Node> Routes { get; init; }

    public required Node Puzzles { get; init; }
    public required Func<Fragment> Fragment { get; init; }
    public required Character Character { get; init; }
    public required Node EmptyFragment { get; init; }
    public required VoiceOver VoiceOver { get; init; }
    public required BrokenPicturesUI BrokenPicturesUI { get; init; }

    public IReadOnlyList<Fragment> Fragments => fragments;
    public Fragment CorrectFragment { get; private set; } = null!;

    protected override ITaskVoice Voice => VoiceOver;
    protected override QuestionButton TaskQuestionButton => BrokenPicturesUI.QuestionButton;

    protected override void Prepare()
    {
        isVoiceOverEnabled = Game.Instance.State.IsVoiceOverEnabled;
        BrokenPicturesUI.SetUp();
        BrokenPicturesUI.QuestionButton.SetActiveState(false);
        Character.ThoughtfulAnimation();
        ShufflePieces();
    }

    /// <summary>
    /// Needs the pieces that Prepare has made. The bindings come before the interrupted way home is
    /// resumed, because the piece's arrival switches the colliders on through one of them.
    /// </summary>
    protected override void Listen()
    {
        Bind(() => BrokenPicturesUI.OnQuestionButtonClicked += PlayTip, () => BrokenPicturesUI.OnQuestionButtonClicked -= PlayTip);
        SetupFragments();
        if (returning is { } fragment && !IsOver)
            GoHome(fragment, DeactivateCancellationToken).Forget();
    }

    protected override Task Play()
    {
        PlayIntroClip(DeactivateCancellationToken).Forget();
        return Task.CompletedTask;
    }

    void ShufflePieces()
    {
        // The list is a copy, so shuffling leaves the layout's children in order. A level with two
        // pieces uses the first two of the four shuffled spots.
        var spots = Routes[Rng.Shared.Range(0, Routes.Count)].Children.ToList();
        spots.Shuffle();
        for (var i = 0; i < FragmentImages.Count; i++)
        {
            var fragment = Puzzles.Spawn(Fragment());
            fragment.SetUp(i, FragmentImages[i], spots[i].Position.XY);
            fragments.Add(fragment);
            // A piece's number is its index in the level's shapes: for "circle star square" with a
            // star hole the answer is 1, the second piece made.
            if (i == CorrectAnswer)
                CorrectFragment = fragment;
        }
    }

    void SetupFragments()
    {
        foreach (var fragment in fragments)
        {
            Bind(() => fragment.OnFragmentChosen += CheckAnswer, () => fragment.OnFragmentChosen -= CheckAnswer);
            Bind(() => fragment.OnCollidersEnabled += EnableColliders, () => fragment.OnCollidersEnabled -= EnableColliders);
            Bind(() => fragment.OnTaken += FragmentTaken, () => fragment.OnTaken -= FragmentTaken);
        }
    }

    async Task PlayIntroClip(CancellationToken token)
    {
        await PlayIntro(shortOne => VoiceOver.PlayClip(shortOne ? ClipVOType.ShortIntro : ClipVOType.Intro), token);
        EnableUI();
    }

    void EnableUI()
    {
        // The level can be over before the intro is, and then neither button nor hand should turn
        // up.
        if (IsOver)
            return;
        if (isVoiceOverEnabled)
            BrokenPicturesUI.QuestionButton.SetActiveState(true);
        BrokenPicturesUI.TryCreatePointer(fragments, CorrectFragment, EmptyFragment);
    }

    void PlayTip() => VoiceOver.PlayClip(ClipVOType.Tip).Forget();

    void FragmentTaken(Fragment draggableFragment)
    {
        BrokenPicturesUI.DisableHandPointer();
        // A child who picks up a piece during the intro gets the question button right away,
        // without waiting for EnableUI.
        if (isVoiceOverEnabled && !IsOver)
            BrokenPicturesUI.QuestionButton.SetActiveState(true);
        foreach (var fragment in fragments)
            fragment.SetOrder(fragment == draggableFragment ? PickedOrder : OtherOrder);
    }

    /// <summary>
    /// Switching off works at any time, switching on only while the level runs: a piece that gets
    /// home after the end leaves all of them off.
    /// </summary>
    void EnableColliders(bool enabled)
    {
        foreach (var fragment in fragments)
            fragment.BoxCollider.Enabled = enabled && !IsOver;
    }

    void CheckAnswer(Fragment fragment, int answer)
    {
        EnableColliders(false);
        // A right piece ends the level as won, a wrong one as lost unless it is forgiven. With 1
        // as the answer, piece 0 goes home for the youngest and loses the level for the others.
        if (answer == CorrectAnswer || !ForgivesWrongAnswers)
            GameOver(answer == CorrectAnswer, DeactivateCancellationToken).Forget();
        else
            WrongAnswerSmallAge(fragment).Forget();
    }

    async Task WrongAnswerSmallAge(Fragment fragment)
    {
        // Taken before the first wait, so that the check further down looks at the period in which
        // the piece was dropped and not at a later one.
        var token = DeactivateCancellationToken;
        // Noted before any waiting, so that Listen can finish the job wherever the switch-off
        // falls.
        returning = fragment;
        VoiceOver.PlayClip(ClipVOType.Error).Forget();
        // With voice, the spoken error sets the length of the pause and the sad animation runs
        // beside it; without voice, the animation itself is the pause.
        if (isVoiceOverEnabled)
        {
            CharacterEmotion(false).Forget();
            await Wait.Until(() => !VoiceOver.ErrorClipPlaying(), token);
        }
        else
        {
            await CharacterEmotion(false);
        }

        // Switched off meanwhile, the root sends the piece home itself when it is on again.
        token.ThrowIfCancellationRequested();
        await GoHome(fragment, token);
    }

    /// <summary>
    /// The note is cleared only after the piece has arrived; if the way home throws, it stays set
    /// for the next Listen.
    /// </summary>
    async Task GoHome(Fragment fragment, CancellationToken token)
    {
        await fragment.IncorrectAnswer(token);
        returning = null;
    }

    /// <summary>
    /// The character's reaction is handed to End as its closing step instead of being played here.
    /// </summary>
    Task GameOver(bool isCorrect, CancellationToken token) => End(isCorrect, token, closing: _ => CharacterEmotion(isCorrect));

    Task CharacterEmotion(bool isCorrect) => isCorrect ? Character.Win() : Character.Lose();
}
