namespace Vantolo.Plumtide.Navigation;

/// <summary>
/// The stack of open scenes and every move between them, each by way of the loading scene.
/// It does not queue moves: a caller must not start one while another runs.
/// </summary>
public sealed class NavigationService(SceneAsset progressSceneReference)
{
    public const string ProgressSceneKey = "LoadingProgressScene";
    public const string ParentGateKey = "ParentGatePanel";

    /// <summary>The least time for which the loading scene shows, so that it never just flickers.</summary>
    public const float MinimalDuration = 0.5f;

    readonly Stack<NavigationStackItem> navigationStack = [];
    readonly SceneAsset progressSceneReference =
        progressSceneReference ?? throw new ArgumentNullException(nameof(progressSceneReference));

    public static async Task<NavigationService> Create() => new(await Assets.Load<SceneAsset>(ProgressSceneKey));

    public SceneAsset GetCurrentScene() => navigationStack.Peek().SceneReference;

    public bool CheckIfSceneIsInStack(SceneAsset sceneReference) =>
        navigationStack.Any(item => item.SceneReference == sceneReference);

    /// <summary>Opens a scene. Going back from a later one returns to it only if it is a root scene.</summary>
    /// <param name="shownSince">When a loading screen that this one takes over from came on the screen, on the unscaled clock:
    /// the time since counts towards the least time.</param>
    public async Task GoTo(SceneAsset sceneToLoad, float minimalDuration = MinimalDuration, bool isRootScene = true, float? shownSince = null)
    {
        navigationStack.Push(new NavigationStackItem(sceneToLoad, isRootScene));
        await Scenes.Load(progressSceneReference);

        var delay = Wait.Seconds(minimalDuration - ((Time.UnscaledSinceStart - shownSince) ?? 0));
        var scene = await Scenes.Prepare(sceneToLoad);
        await delay;
        Scenes.Activate(scene);
    }

    /// <summary>Returns to the nearest root scene below the current one. Without one it fails, and changes nothing.</summary>
    public async Task GoBack()
    {
        if (!navigationStack.Skip(1).Any(item => item.IsRootScene))
            throw new InvalidOperationException("Stack empty.");

        Game.Instance.State.OnQuitLevel();
        navigationStack.Pop();
        while (!navigationStack.Peek().IsRootScene)
            navigationStack.Pop();
        await ReloadCurrentScene();
    }

    public async Task ReloadCurrentScene()
    {
        var current = navigationStack.Pop();
        await GoTo(current.SceneReference, isRootScene: current.IsRootScene);
    }

    public Task GoToCurrentActiveLevel()
    {
        var section = Game.Instance.State.SelectedSection;
        return GoTo(section.Tasks[section.ActiveLevelId.CurrentValue - 1], isRootScene: false);
    }

    /// <summary>Opens a scene if an adult passes the parental gate, and tells whether one did.</summary>
    public async Task<bool> GoToWithParentalControl(SceneAsset sceneToLoad, string context)
    {
        var gate = await Assets.Instantiate(ParentGateKey);
        if (!await gate.Require<IProtectedSceneGuard>().ChallengeUser(context))
        {
            Assets.ReleaseInstance(gate);
            return false;
        }
        await GoTo(sceneToLoad);
        return true;
    }

    sealed class NavigationStackItem(SceneAsset sceneReference, bool isRootScene)
    {
        public SceneAsset SceneReference { get; } = sceneReference ?? throw new ArgumentNullException(nameof(sceneReference));
        public bool IsRootScene => isRootScene;
    }
}
