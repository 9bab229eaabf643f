/*
 * Runs one level of the lamp row, from laying it out to its result. Play starts the row at once or
 * leaves that to the start hint's play button; StartNewTask then reads the level and spawns the
 * holders and the loose lamps. From there the lamps' release events drive the game: OnLampReleased
 * moves a lamp and keeps numberOfPlacedNumbers, and CheckGameState judges the row once that count
 * reaches numberOfMissingNumbers. Wrong lamps are ejected and uncounted so that the child can go
 * on, while a right row is lit and ended. Index i means the same position in numbers and
 * lampHolders.
 */
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Cafe;

/// <summary>
/// The café: a row of lamp holders shows a number row with gaps, and the child carries numbered lamps into the gaps. A full row is
/// checked; wrong lamps fly back, and a right row lights up lamp by lamp. A row is never lost.
/// </summary>
public sealed class CafeGame : MiniGame
{
    /// <summary>The width, in world units, across which each row is spread, about x = 0.</summary>
    public const float WindowWidth = 19.0f;

    /// <summary>The heights from which the holders drop and the lamps rise into their rows.</summary>
    public const float HoldersFrom = 15, LampsFrom = -9;

    /// <summary>
    /// The loose lamps only, in shuffled order, so an index here says nothing about the position in
    /// the row. The lamps built into the holders are not among them.
    /// </summary>
    Lamp[] lamps = [];
    LampHolder[] lampHolders = [];
    NumbersEntity[] numbers = [];
    /// <summary>
    /// The first is fixed by the level; the second counts the lamps sitting in gaps, whether right
    /// or wrong.
    /// </summary>
    int numberOfMissingNumbers, numberOfPlacedNumbers;
    CafeLevelSettings currentLevelSettings = null!;
    Section currentSection = null!;
    /// <summary>
    /// Set once a lamp has landed in a gap and not cleared afterwards; it tells EnableUI that play
    /// is already under way.
    /// </summary>
    bool checkGameState;

    /// <summary>A full row has been checked: true when it was right.</summary>
    public event Action<bool>? Checked;

    public required Func<Lamp> LampBase { get; init; }
    public required Node LampsContainer { get; init; }
    public required Func<LampHolder> LampHolderBase { get; init; }
    public required Node LampHoldersContainer { get; init; }
    public required Window Window { get; init; }
    public required Interior Interior { get; init; }
    public required CafeGameUI CafeGameUI { get; init; }
    public required CafeGameAudio CafeGameAudio { get; init; }

    /// <summary>Milliseconds over which the lamps light, left to right.</summary>
    public int TurnOnLampsDuration { get; init; } = 1200;

    public required IReadOnlyList<CafeSectionSettings> SectionSettings { get; init; }

    public IReadOnlyList<LampHolder> LampHolders => lampHolders;
    public IReadOnlyList<Lamp> Lamps => lamps;

    protected override ITaskVoice Voice => CafeGameAudio.VoiceOver;
    protected override QuestionButton TaskQuestionButton => CafeGameUI.QuestionButton;

    protected override void Prepare() => currentSection = Game.Instance.State.SelectedSection;

    protected override void Listen()
    {
        Bind(() => CafeGameUI.OnPlayButtonClicked += StartFromHint, () => CafeGameUI.OnPlayButtonClicked -= StartFromHint);
        Bind(() => CafeGameUI.OnQuestionButtonClicked += CafeGameAudio.PlayTip, () => CafeGameUI.OnQuestionButtonClicked -= CafeGameAudio.PlayTip);
        Bind(() => CafeGameAudio.OnIntroCompleted += EnableUI, () => CafeGameAudio.OnIntroCompleted -= EnableUI);
        // Covers only lamps that exist by now; SetupLamps binds the ones it spawns itself.
        foreach (var lamp in lamps)
            ListenTo(lamp);
    }

    protected override Task Play()
    {
        SetUpGame();
        return Task.CompletedTask;
    }

    void SetUpGame()
    {
        CafeGameUI.SetUp();
        if (!CafeGameUI.TryCreateHintOnStart())
            StartGame(DestroyToken).Forget();
    }

    /// <summary>
    /// The UI's own token is ignored: the row runs on this game's DestroyToken, just as it does
    /// when no hint is shown.
    /// </summary>
    void StartFromHint(CancellationToken _) => StartGame(DestroyToken).Forget();

    async Task StartGame(CancellationToken token)
    {
        StartNewTask(token);
        await ShowLampHolders(token);
        // Not awaited, so the lamps rise while the intro is still speaking.
        CafeGameAudio.PlayIntroSounds(numberOfMissingNumbers, token).Forget();
        await Wait.Seconds(0.5f, token);
        ShowLamps(token);
        await Wait.Seconds(0.5f, token);
        // Without a voice the hand appears here; with one, EnableUI brings it when the intro has
        // ended.
        if (!Game.Instance.State.IsVoiceOverEnabled)
            CafeGameUI.CreateHandPointer(numbers, lampHolders, lamps, LampsContainer);
    }

    CafeSectionSettings GetCurrentSectionSettings() => SectionRows.For(SectionSettings, currentSection);

    void StartNewTask(CancellationToken token)
    {
        // The lookup uses Single, so it throws if the section has no row, or two rows, with the
        // active level's id.
        currentLevelSettings = GetCurrentSectionSettings().GetCafeLevelSettings(currentSection.ActiveLevelId.CurrentValue);
        // Positions count from 1 and i from 0: in "2 3 [4] 5 | 6 1" the missing position is 3, so
        // the entry at i = 2 becomes the gap.
        numbers = [.. currentLevelSettings.CorrectSequenceNumbers.Select((number, i) =>
            new NumbersEntity(number, currentLevelSettings.MissingNumbersPositions.Contains(i + 1)))];
        numberOfPlacedNumbers = 0;
        numberOfMissingNumbers = currentLevelSettings.MissingNumbersPositions.Length;
        SetupLampHoldersRow();
        SetupLamps(token);
    }

    /// <summary>The middle of cell i of a row of n spread across the window.</summary>
    public static float CellX(int i, int n)
    {
        // With n = 4 the step is 4.75, so the cells lie at -7.125, -2.375, 2.375 and 7.125,
        // symmetric about 0.
        var step = WindowWidth / n;
        return step * 0.5f + step * i - WindowWidth / 2;
    }

    void SetupLampHoldersRow()
    {
        lampHolders = new LampHolder[numbers.Length];
        for (var i = 0; i < numbers.Length; i++)
        {
            var holder = LampHoldersContainer.Spawn(LampHolderBase());
            holder.Node.Position = (CellX(i, numbers.Length), HoldersFrom, 0);
            lampHolders[i] = holder;
            holder.Setup(numbers[i]);
        }
    }

    void SetupLamps(CancellationToken token)
    {
        // ToList makes a copy, because the level tables are static and shuffling the array itself
        // would reorder the answers for later plays.
        var values = currentLevelSettings.AnswerOptions.ToList();
        values.Shuffle();
        lamps = new Lamp[values.Count];
        for (var i = 0; i < values.Count; i++)
        {
            var lamp = LampsContainer.Spawn(LampBase());
            // Only the starting height: ShowLamp later moves the lamp to local y = 0, which is the
            // height of LampsContainer.
            lamp.Node.Position = (CellX(i, values.Count), LampsFrom, 0);
            lamps[i] = lamp;
            lamp.SetNumber(values[i]);
            lamp.SetupLamp(token);
            ListenTo(lamp);
            CafeGameUI.Hint.AddInObjectsToDisable(lamp.Node.Require<BoxCollider>());
        }
    }

    void ListenTo(Lamp lamp)
    {
        Bind(() => lamp.OnReleased += OnLampReleased, () => lamp.OnReleased -= OnLampReleased);
        // A press on any lamp rules out the hand for good, even one that EnableUI would create
        // later.
        Bind(() => lamp.OnPressed += CafeGameUI.DisableHandPointer, () => lamp.OnPressed -= CafeGameUI.DisableHandPointer);
    }

    async Task ShowLampHolders(CancellationToken token)
    {
        // Each holder starts 0.1 seconds after the one before without waiting for it to finish, so
        // four holders take 0.4 seconds here.
        foreach (var (i, holder) in lampHolders.Index())
        {
            holder.ShowHolder(i, token).Forget();
            await Wait.Seconds(0.1f, token);
        }
    }

    void ShowLamps(CancellationToken token)
    {
        foreach (var lamp in lamps)
            lamp.ShowLamp(token).Forget();
    }

    void EnableUI()
    {
        // An intro that ends after the first lamp has landed changes nothing; the question button
        // then appears only after a wrong row.
        if (checkGameState || IsOver)
            return;
        if (Game.Instance.State.IsVoiceOverEnabled)
            CafeGameUI.CreateHandPointer(numbers, lampHolders, lamps, LampsContainer);
        CafeGameUI.QuestionButton.SetActiveState(true);
    }

    async Task OnLampReleased(Lamp lamp, CancellationToken token)
    {
        lamp.IsInteractive = false;
        // Must be read before Release, which gives the lamp a new parent and so loses where it
        // came from.
        var origin = IsLampFromHolder(lamp);
        var target = GetHolderAtLampReleasePosition(lamp.Node.Position.XY);
        if (target is null || !target.IsAvailableForDrop())
        {
            if (origin is not null)
            {
                // A lamp lifted out of a gap stays counted while it is carried; it is uncounted
                // only here, when let go where no holder takes it.
                numberOfPlacedNumbers--;
                await origin.EjectLamp(token);
            }
            else
            {
                await lamp.Release(token, null);
            }
            return;
        }

        var index = GetHolderIndexFromCollider(target.HolderCollider);
        // Reserved before the awaited flight, and inserted only once the lamp has landed.
        lampHolders[index].Reserve(lamp);
        origin?.DetachLamp();
        await lamp.Release(token, lampHolders[index].LampContainer);
        lampHolders[index].InsertLamp();
        // A lamp moved from gap to gap is already counted; only one from the loose row adds to the
        // count.
        if (origin is null)
            numberOfPlacedNumbers++;
        // Uses the game's token rather than the lamp's, since the check concerns the whole row and
        // outlasts this one release.
        CheckGameState(DestroyToken).Forget();
    }

    /// <summary>The holder that the lamp was taken from; null for a lamp of the row.</summary>
    static LampHolder? IsLampFromHolder(Lamp lamp) => lamp.Node.GetInParents<LampHolder>();

    /// <summary>
    /// Tests the lamp's node, the top of its cap, not the finger. Colliders without a holder, such
    /// as the lamps' own, drop out; SingleOrDefault throws if two holders lie under the point, so
    /// their colliders must not overlap.
    /// </summary>
    static LampHolder? GetHolderAtLampReleasePosition(Vec2 point) =>
        Physics.AllAt(point).Select(collider => collider.Node.Get<LampHolder>()).OfType<LampHolder>().SingleOrDefault();

    int GetHolderIndexFromCollider(Collider collider) => Array.FindIndex(lampHolders, holder => holder.HolderCollider == collider);

    async Task CheckGameState(CancellationToken token)
    {
        checkGameState = true;
        if (numberOfPlacedNumbers < numberOfMissingNumbers)
            return;

        // Locked before the wait so that the row cannot change between being filled and being
        // judged. A lamp still being carried is sent home by its IsInteractive setter.
        SetInteractionMode(false);
        CafeGameUI.DisableHint(numbers, lampHolders);
        await Wait.Seconds(1, token);

        List<int> wrong = [];
        // Only gaps are compared. In "2 3 [4] 5 | 6 1", lamp 6 in the gap gives wrong = [2].
        for (var i = 0; i < numbers.Length; i++)
        {
            if (numbers[i].IsMissed && lampHolders[i].LampNumber != numbers[i].Number)
            {
                wrong.Add(i);
                lampHolders[i].HighlightWrong(token).Forget();
            }
        }
        Checked?.Invoke(wrong is []);

        if (wrong is not [])
        {
            CafeGameUI.QuestionButton.SetActiveState(true);
            CafeGameAudio.PlayWrong();
            // Awaited, so that the lamps unlock only after the wrong ones have been sent off.
            await EjectWrongLamps(wrong, token);
            SetInteractionMode(true);
            return;
        }

        CafeGameAudio.VoiceOver.Stop();
        Interior.SetupInterior();
        Window.DarkenWindow();
        await TurnOnLamps(token);
        GameOver(isCorrect: true, token).Forget();
    }

    async Task EjectWrongLamps(List<int> positions, CancellationToken token)
    {
        await Wait.Seconds(0.75f, token);
        foreach (var position in positions)
        {
            // Right lamps stay in place and counted: with two gaps and one mistake the count falls
            // from 2 to 1, and the next lamp placed triggers a new check.
            numberOfPlacedNumbers--;
            lampHolders[position].EjectLamp(token).Forget();
        }
        await Wait.Seconds(0.75f, token);
    }

    async Task TurnOnLamps(CancellationToken token)
    {
        CafeGameAudio.PlayTurnLightsSound();
        // Whole milliseconds: 1200 over 4 holders gives 300 each, over 7 gives 171. The given
        // numbers light up too, not just the filled gaps.
        var step = TurnOnLampsDuration / lampHolders.Length;
        foreach (var holder in lampHolders)
        {
            holder.TurnOnLight(token);
            await Wait.Seconds(step / 1000f, token);
        }
    }

    void SetInteractionMode(bool interactive)
    {
        foreach (var lamp in lamps)
            lamp.IsInteractive = interactive;
        foreach (var holder in lampHolders)
            holder.SetInteractionMode(interactive);
    }

    /// <summary>The three seconds of lit lamps are the row's closing delay; then the pause locks and the result comes.</summary>
    Task GameOver(bool isCorrect, CancellationToken token) => End(isCorrect, token);
}
