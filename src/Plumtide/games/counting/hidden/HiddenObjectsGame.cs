using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.HiddenObjects;

/// <summary>
/// A room full of things and, in a row, the pictures of those to find. A found thing flies onto its picture, and both go;
/// the level is won when the last has arrived. There is nothing to lose and no limit to the taps.
/// </summary>
public sealed class HiddenObjectsGame : MiniGame
{
    const float WideAspect = 16f / 9;

    readonly List<string> createdIcons = [];
    readonly Dictionary<string, Picture> icons = [];

    // Icons that a found item is already flying to: two found close together must not share one.
    readonly HashSet<Node> claimedIcons = [];
    int currentAmount;

    public required Func<Enviroment> Room16X9 { get; init; }
    public required Func<Enviroment> Room4X3 { get; init; }

    /// <summary>The icon row, laid out by its <see cref="LayoutGroup"/> until the first tap.</summary>
    public required Box Container { get; init; }

    /// <summary>Where the flying pictures go.</summary>
    public required Node Canvas { get; init; }

    /// <summary>One icon template for each thing there may be, matched by the name of its picture.</summary>
    public required IReadOnlyList<Picture> UiObjects { get; init; }

    /// <summary>Makes an icon of a template: for the row, and for a picture on its way there.</summary>
    public required Func<Picture, Box> Icon { get; init; }

    public required AudioSource CorrectItemAudio { get; init; }

    /// <summary>What the last find sets off; it must not hold up the result.</summary>
    public Action? Celebration { get; init; }

    public Enviroment? Room { get; private set; }
    public IReadOnlyList<string> CreatedIcons => createdIcons;
    public int CurrentAmount => currentAmount;

    protected override void Prepare() => StartGame();

    protected override void Listen()
    {
        foreach (var item in Room!.Node.GetAllInChildren<HiddenItem>())
            Bind(() => item.CheckAnswer += CheckAnswer, () => item.CheckAnswer -= CheckAnswer);
    }

    protected override Task Play() => Task.CompletedTask;

    void StartGame()
    {
        CreateRoom();
        foreach (var template in UiObjects)
            icons.Add(template.Name, template);
        CreateIcons();
    }

    void CreateRoom() =>
        Room = Scenes.Active.Spawn((Camera.Main.Aspect >= WideAspect - 0.0001f ? Room16X9 : Room4X3)());

    void CreateIcons()
    {
        foreach (var name in Room!.HiddenItems.Select(item => item.GetSpriteName()).Where(icons.ContainsKey))
        {
            Container.Add(Icon(icons[name]), Vec2.Zero);
            createdIcons.Add(name);
        }
        Layout.Rebuild(Container);
    }

    void CheckAnswer(Item item)
    {
        // From the first tap on, a found thing's icon leaves a gap and the others stay where they are.
        Container.Get<LayoutGroup>()!.Enabled = false;
        var name = item.GetSpriteName();
        if (!createdIcons.Contains(name))
            return;

        var currentIcon = Container.Children.FirstOrDefault(icon => IconName(icon) == name && !claimedIcons.Contains(icon));
        if (currentIcon is null)
            return;
        claimedIcons.Add(currentIcon);

        var icon = Icon(icons[name]);
        var zoom = Screen.Height / (2 * Camera.Main.Size) / Camera.PixelsPerUnit;
        icon.Size = item.GetSprite().Size * item.Node.WorldScale.X * zoom;
        Canvas.Add(icon, Vec2.Zero);
        icon.Position = Camera.Main.WorldToScreen(item.GetCenterPosition().WithZ(0)).WithZ(0);
        item.Node.Destroy();
        MoveIcon(icon, currentIcon).Forget();
        CorrectItemAudio.Play();
    }

    static string? IconName(Node icon) => icon.Get<Image>()?.Picture?.Name;

    async Task MoveIcon(Box icon, Node currentIcon)
    {
        var size = ((Box)currentIcon).Size;
        await Task.WhenAll(
            icon.MoveTo(currentIcon.Position, 0.4f).Ease(Ease.InSine).Play(DestroyToken),
            Tween.Float(icon, icon.Size.X, size.X, 0.4f, x => icon.Size = size * (x / size.X)).Ease(Ease.InSine).Play(DestroyToken));
        currentIcon.Destroy();
        icon.Destroy();
        CheckGameState();
    }

    void CheckGameState()
    {
        currentAmount++;
        if (currentAmount == Room!.HiddenItems.Count)
            GameOver(DeactivateCancellationToken).Forget();
    }

    Task GameOver(CancellationToken token) => End(won: true, token, closing: _ =>
    {
        Celebration?.Invoke();
        return Task.CompletedTask;
    });
}
