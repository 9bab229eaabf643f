/*
 * Runs the painting level as a loop: AskColor names a paint and opens the pots, a tap goes through
 * Pick, and the right or wrong branch leads back to AskColor until the last part is painted. The
 * state between the steps is currentPart, which moves on only after a right pick, and
 * colorSelected, which tells the voice still playing that a tap has come. The pots take taps only
 * while a question is open: Pick and the hint shut them, AskColor and the end of the hint open
 * them.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.Painting;

/// <summary>
/// The painter asks for the paint of each part of the picture in turn, and the child taps one of four pots. A right pot paints the part;
/// a wrong one is named, and the same part is asked again, so that a level cannot be lost.
/// </summary>
public sealed class PaintingGame : MiniGame
{
    public const int Pots = 4;

    PaintPicture? currentPicture;
    int currentPart;
    /// <summary>
    /// Cleared by each question and set by each tap.
    /// </summary>
    bool colorSelected;
    Node? hand;

    /// <summary>A part has been painted: its index, and whether it was the last.</summary>
    public event Action<int, bool>? Painted;

    /// <summary>A pot of another paint than the one asked for has been tapped.</summary>
    public event Action<PaintColors>? MissedColor;

    public required Painter Painter { get; init; }
    public required Brush Brush { get; init; }
    public required Palette Palette { get; init; }
    public required TaskGenerator TaskGenerator { get; init; }

    /// <summary>Exactly four.</summary>
    public required IReadOnlyList<PalletteColor> Colors { get; init; }

    public required VoiceOver VoiceOver { get; init; }
    public required AudioSource PaintShortSFX { get; init; }
    public required AudioSource PaintLongSFX { get; init; }
    public required Node LookAtPlayerPoint { get; init; }
    public required Node LookAtPalettePoint { get; init; }
    public required Node LookAtPicturePoint { get; init; }
    public Hint? Hint { get; init; }
    public required QuestionButton QuestionButton { get; init; }

    /// <summary>Shows the paint that is asked for, for a child who plays without sound.</summary>
    public required ColorBubble Bubble { get; init; }

    /// <summary>The hand that points at the right pot in the house's first level.</summary>
    public required Func<HandPointerStatic> HandPointer { get; init; }

    /// <summary>
    /// Valid from the moment StartGame has made the picture until the last part is done; after that
    /// currentPart equals the number of colours and the index would be out of range.
    /// </summary>
    PaintColors Asked => currentPicture!.PictureColors[currentPart];

    protected override ITaskVoice Voice => VoiceOver;
    protected override QuestionButton TaskQuestionButton => QuestionButton;

    protected override void Listen()
    {
        if (Hint is not null)
            Bind(() => Hint.OnHintDisabled += OnHintDisabled, () => Hint.OnHintDisabled -= OnHintDisabled);
        foreach (var pot in Colors)
            Bind(() => pot.OnSelected += OnColorSelected, () => pot.OnSelected -= OnColorSelected);
        QuestionButton.Button.Clicked.Subscribe(_ =>
        {
            Hint!.EnableHint();
            EnableColors(false);
        }).AddTo(Subscriptions);
    }

    protected override Task Play()
    {
        // GenerateColors is asked for this many paints and each pot takes one away, so the two
        // counts must match.
        if (Colors.Count != Pots)
            throw new InvalidOperationException($"The painting game needs {Pots} pots, not {Colors.Count}.");

        QuestionButton.SetActiveState(false);
        // Not awaited: Play is finished at once, while the questions go on by themselves.
        StartGame(DestroyToken).Forget();
        return Task.CompletedTask;
    }

    async Task StartGame(CancellationToken token)
    {
        currentPart = 0;
        // Comes before PreparePalette, which reads the asked paint from this picture.
        currentPicture = TaskGenerator.GenerateTask();
        PreparePalette();
        await PlayIntro(token);
        Painter.LookAt(LookAtPlayerPoint, token).Forget();
        await AskColor(token, ColorVOType.SelectLong);
    }

    async Task PlayIntro(CancellationToken token)
    {
        // In a run of levels a short pause stands in for the spoken intro.
        if (Game.Instance.State.HasLevelsInSuccession())
        {
            await Wait.Seconds(0.8f, token);
            return;
        }
        await Wait.Seconds(1, token);
        await VoiceOver.PlayIntro();
    }

    async Task AskColor(CancellationToken token, ColorVOType colorVOType)
    {
        Brush.Clear(token).Forget();
        // Runs at once as far as the voice, so the bubble is up and colorSelected is false before
        // the wait below begins.
        PlayColor(colorVOType).Forget();
        await Wait.Seconds(0.3f, token);
        Painter.LookAt(LookAtPalettePoint, token).Forget();
        Palette.Show(DeactivateCancellationToken);
        EnableColors(true);
        // A wrong pick leaves currentPart at 0, so the hand returns when the first part is asked
        // again.
        if (currentPart == 0 && !colorSelected && TaskKit.IsFirstLevel)
            ShowHand();
    }

    async Task PlayColor(ColorVOType colorVOType)
    {
        colorSelected = false;
        Bubble.Show(Asked);
        // The line may outlast the child's choice; the question button then stays hidden, as Pick
        // left it.
        await VoiceOver.PlayColor(Asked, colorVOType);
        if (!colorSelected)
            QuestionButton.SetActiveState(true);
    }

    void PreparePalette()
    {
        Palette.Idle(DeactivateCancellationToken);
        UpdatePaletteColors();
    }

    /// <summary>The asked paint and three others, in a fresh order.</summary>
    void UpdatePaletteColors()
    {
        // Dealt anew for each part, but not after a wrong pick, so the pots keep their paints
        // while the same part is asked again.
        var colors = TaskGenerator.GenerateColors(Asked, Pots);
        foreach (var pot in Colors)
            pot.ColorValue = colors.TakeAndRemoveRandomItem();
    }

    void EnableColors(bool value)
    {
        foreach (var pot in Colors)
            pot.ColorCollider.Enabled = value;
    }

    void OnColorSelected(PaintColors value) => Pick(value, DeactivateCancellationToken).Forget();

    async Task Pick(PaintColors value, CancellationToken token)
    {
        // Set before anything is awaited, so that a line that ends during the pick does not bring
        // the question button back.
        colorSelected = true;
        hand?.Destroy();
        Bubble.Hide();
        QuestionButton.SetActiveState(false);
        // Keeps a second tap from starting another pick while the painter is still busy with this
        // one.
        EnableColors(false);
        Palette.Hide(token).Forget();
        await Painter.LookAt(LookAtPicturePoint, token);
        // The brush takes the tapped paint even if it is wrong; AskColor clears it again.
        await Brush.SetColor(value, token);
        if (value == Asked)
            await OnCorrectColorSelected(token);
        else
            await OnWrongColorSelected(value, token);
    }

    async Task OnCorrectColorSelected(CancellationToken token)
    {
        // Returns at the dab of the brush, so the sound and the fading in of the part start while
        // the stroke plays on.
        await Painter.Paint(token);
        // Worked out before currentPart moves on: of three parts, index 2 is the last.
        var isLast = currentPart == currentPicture!.PictureColors.Count - 1;
        (isLast ? PaintLongSFX : PaintShortSFX).Play();
        await currentPicture.DrawPart(currentPart, token);
        Painted?.Invoke(currentPart, isLast);
        currentPart++;
        if (isLast)
        {
            Scenes.Active.HidePrompt();
            End(won: true, token, closing: Painter.Win).Forget();
            return;
        }

        UpdatePaletteColors();
        await AskColor(token, ColorVOType.SelectShort);
    }

    async Task OnWrongColorSelected(PaintColors selectedColor, CancellationToken token)
    {
        MissedColor?.Invoke(selectedColor);
        Painter.Lose();
        // Names the tapped paint, not the asked one, and is awaited so that the next question does
        // not talk over it.
        await VoiceOver.PlayWrong(selectedColor);
        await AskColor(token, ColorVOType.Need);
    }

    void OnHintDisabled()
    {
        // Calls the voice directly instead of the PlayColor above, so the question is repeated
        // without touching the bubble or colorSelected.
        VoiceOver.PlayColor(Asked, ColorVOType.SelectShort).Forget();
        EnableColors(true);
    }

    void ShowHand()
    {
        // First throws if no pot holds the asked paint, so the pots must have been dealt before.
        var pot = Colors.First(pot => pot.ColorValue == Asked);
        hand = pot.Node.Spawn(HandPointer(), (0.35f, 0.1f)).Node;
    }
}
