using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Packing;

/// <summary>
/// The suitcase: sets the grid and the pieces up, fits them to a screen wider than the 4:3 they are laid out for, starts with
/// the voice or with a hint, and ends the level when every piece is in.
/// </summary>
public sealed class Packing : MiniGame
{
    const float FourByThree = 1.3333334f, Growth = 10f / 9;

    Cell[] cells = [];
    int thingsAmount;
    int currentAmount;
    Camera cameraMain = null!;
    GridPoint suitcaseSize;

    /// <summary>Its bounds are the inside of the suitcase; its children are the cells.</summary>
    public required BoxCollider Grid { get; init; }

    /// <summary>Its first child's picture is the suitcase, whose left edge the screen fit measures from.</summary>
    public required Node Suitcase { get; init; }

    /// <summary>The parent of the pieces.</summary>
    public required Node Items { get; init; }

    public required VoiceOver VoiceOver { get; init; }
    public float ScreenPercentLeft { get; init; } = 0.2f;
    public float ScreenPercentRight { get; init; } = 0.8f;
    public required PackingUI PackingUI { get; init; }

    /// <summary>Cheers as the last piece goes in.</summary>
    public required Action Celebrate { get; init; }

    public int CurrentAmount => currentAmount;

    protected override ITaskVoice Voice => VoiceOver;
    protected override QuestionButton TaskQuestionButton => PackingUI.QuestionButton;

    IEnumerable<Item> Pieces => Items.Children.Select(child => child.Require<Item>());

    public void EnableItems(bool enabled)
    {
        foreach (var piece in Items.Children)
            piece.Require<DragObject2D>().SetDraggable(enabled);
    }

    public void ClearCells()
    {
        foreach (var cell in cells)
        {
            if (cell.HasItem)
                cell.MarkAsCorrect();
            else
                cell.MarkAsDefault();
        }
    }

    public void AddItem()
    {
        currentAmount++;
        if (currentAmount != thingsAmount || IsOver)
            return;

        foreach (var collider in Items.Children.SelectMany(piece => piece.GetAll<Collider>()))
            collider.Enabled = false;
        GameOver(isCorrect: true, DestroyToken).Forget();
    }

    public void RemoveItem() => currentAmount--;

    public static GridPoint DetectSuitcaseSize(int cells) => cells switch { 12 => new(3, 4), 24 => new(4, 6), _ => new(0, 0) };

    /// <summary>The intro, with the pieces already free: then the question button, and on the first level the hand.</summary>
    public async Task PlayIntroSounds(CancellationToken token)
    {
        await PlayIntro(succession => VoiceOver.PlayClip(succession ? ClipVOType.ShortIntro : ClipVOType.Intro), token);
        if (IsOver)
            return;
        PackingUI.QuestionButton.SetActiveState(true);
        if (PackingUI.FirstLevel)
            PackingUI.CreateHandPointer(Items);
    }

    protected override void Prepare() => SetupGame();

    protected override void Listen()
    {
        Bind(() => PackingUI.OnEnableItems += EnableItems, () => PackingUI.OnEnableItems -= EnableItems);
        foreach (var piece in Pieces)
        {
            Bind(() => piece.AddItem += AddItem, () => piece.AddItem -= AddItem);
            Bind(() => piece.RemoveItem += RemoveItem, () => piece.RemoveItem -= RemoveItem);
            Bind(() => piece.ClearCells += ClearCells, () => piece.ClearCells -= ClearCells);
            Bind(() => piece.OnItemTaken += PackingUI.DisableHandPointer, () => piece.OnItemTaken -= PackingUI.DisableHandPointer);
        }
    }

    protected override Task Play() => StartGame();

    Task StartGame()
    {
        if (!Game.Instance.State.IsVoiceOverSupported)
        {
            PackingUI.CreateHint(Items);
            return Task.CompletedTask;
        }

        EnableItems(true);
        PlayIntroSounds(DestroyToken).Forget();
        return Task.CompletedTask;
    }

    void SetupGame()
    {
        EnableItems(false);
        thingsAmount = Items.Children.Count;
        cameraMain = Camera.Main;
        suitcaseSize = DetectSuitcaseSize(Grid.Node.Children.Count);
        PackingUI.SetUp();
        cells = [.. Grid.Node.Children.Select(child => child.Require<Cell>())];
        SetupItems();
    }

    void SetupItems()
    {
        ChangeItemSize();
        foreach (var piece in Pieces)
            piece.SetUp(Grid, suitcaseSize);
    }

    void ChangeItemSize()
    {
        if (MathF.Abs(cameraMain.Aspect - FourByThree) <= 0.1f)
            return;
        MoveSuitcase();
        ShrinkItems();
        MoveItemsApart();
    }

    void MoveSuitcase()
    {
        var lift = suitcaseSize == new GridPoint(3, 4) ? 0.25f : suitcaseSize == new GridPoint(4, 6) ? 0.7f : 0;
        Suitcase.Position += (0, lift, 0);
    }

    /// <summary>Grows, for all its name: a wider screen leaves room for larger pieces.</summary>
    void ShrinkItems()
    {
        Suitcase.LocalScale *= Growth;
        foreach (var piece in Items.Children)
            piece.LocalScale *= 1.1111112f;
    }

    void MoveItemsApart()
    {
        var h = cameraMain.Size;
        var a = -FourByThree * h;
        var picture = Suitcase.Children[0].Require<Renderer>().Bounds;
        var b = picture.Center.X - picture.Size.X / 2;
        var left = Camera.FromScreen(Suitcase, Vec2.Zero).X;
        foreach (var piece in Items.Children)
        {
            var t = b == a ? 0 : Maths.Clamp01((piece.Position.X - a) / (b - a));
            var x = Maths.Lerp(left + (b - left) * ScreenPercentLeft, left + (b - left) * ScreenPercentRight, t);
            piece.LocalPosition = piece.LocalPosition with { X = x };
        }
    }

    Task GameOver(bool isCorrect, CancellationToken token) => End(isCorrect, token, closing: _ =>
    {
        Celebrate();
        return Task.CompletedTask;
    });
}
