using Oskary.Timeline;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

/// <summary>
/// What is shown at launch and between scenes.
/// One picture carries over from screen to screen until it fades away.
/// </summary>
static class LoadingScreens
{
    public const string StartUpKey = "StartUp.LoadingScreen";
    public const string ProgressKey = NavigationService.ProgressSceneKey;

    // How many moves have passed through the loading scene, and whether the first scene has melted out of the launch.
    static readonly PerRun<int> moves = new();
    static readonly PerRun<bool> melted = new();

    public static void Register()
    {
        Assets.RegisterTemplate(StartUpKey, () => Create(preserve: true, withLogo: true));
        Assets.Register(ProgressKey, () => new SceneAsset(ProgressKey, BuildProgress));
    }

    /// <summary>Goes on showing the loading screen over a scene that is not ready, and takes the presses meant for it.</summary>
    public static Node Cover() => Create(repeat: true, withLogo: IsLaunching).Attach(new Image { Color = Color.Clear }).Node;

    /// <summary>The template of the screen effect: the loading screen melts into the scene beneath.</summary>
    public static Node Effect()
    {
        var screen = Create(repeat: true, withLogo: IsLaunching);
        melted.Value = true;
        var fade = screen.Attach(new TimelinePlayer
        {
            Unscaled = true,
            Timeline = new TimelineAsset().Fade(screen.Attach(new CanvasGroup()), 1, 0, 0.3f),
        });
        return screen.Attach(new ScreenEffect { Timelines = [fade] }).Node;
    }

    // The first move is the tail of the launch, so the logo stays up through it, and fades out with the screen.
    static bool IsLaunching => moves.Value == 1 && !melted.Value;

    static void BuildProgress(Scene scene) => scene.Add(Create(withLogo: ++moves.Value == 1));

    static Box Create(bool repeat = false, bool preserve = false, bool withLogo = false)
    {
        var root = Canvas.Create("LoadingScreen", CanvasOrder.Loading);
        var pictures = root.AddBox("Pictures", Vec2.Zero);
        foreach (var paint in LoadingPictures.All)
            pictures.Add(new Node("Picture") { Active = false }).Attach(new PaintedWhenShown { Paint = paint });
        if (withLogo)
            root.Add(Logo.Create(), at: (0, 335));
        root.Attach(new LoadingScreen
        {
            ImagesContainer = pictures,
            RepeatLastShownImage = repeat,
            PreserveShownImageIndex = preserve,
        });
        return root;
    }

    /// <summary>Spares building the pictures that are not chosen.</summary>
    sealed class PaintedWhenShown : Component
    {
        public required Action<Node> Paint { get; init; }

        protected override void OnCreate() => Paint(Node);
    }
}
