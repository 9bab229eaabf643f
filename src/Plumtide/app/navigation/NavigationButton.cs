namespace Vantolo.Plumtide.Navigation;

/// <summary>A button whose action never overlaps another's: while one runs, all of them, in every scene, are off.</summary>
public abstract class NavigationButton : Component
{
    static readonly PerRun<ReactiveProperty<bool>> NavigationCanBeExecuted = new(() => new(true));

    public required Button Button { get; init; }

    /// <summary>The button's own wish to be on. It starts as the builder left the control.</summary>
    public ReactiveProperty<bool> IsInteractable { get; } = new(true);

    /// <summary>Runs a move with every navigation button off, or does nothing if one is already under way.</summary>
    public static async Task RunExclusively(Func<Task> navigate)
    {
        var free = NavigationCanBeExecuted.Value;
        if (!free.Value)
            return;

        free.Value = false;
        try
        {
            await navigate();
        }
        finally
        {
            free.Value = true;
        }
    }

    public abstract Task NavigateTo();

    /// <summary>Runs for the button's life, or until an action fails.</summary>
    protected virtual async Task Start()
    {
        IsInteractable.Value = Button.Interactable;
        NavigationCanBeExecuted.Value.CombineLatest(IsInteractable, (free, wanted) => free && wanted)
            .Subscribe(on => Button.Interactable = on)
            .RegisterTo(DestroyToken);

        while (true)
        {
            await Button.NextClick(DestroyToken);
            await RunExclusively(NavigateTo);
        }
    }

    protected sealed override void OnStart() => Start().Forget();
}

public sealed class LoadSceneButton : NavigationButton
{
    public required SceneAsset SceneToLoad { get; init; }

    public override Task NavigateTo() => Game.Instance.Navigation.GoTo(SceneToLoad);
}

public sealed class LoadSceneWithParentalControlButton : NavigationButton
{
    public required SceneAsset SceneToLoad { get; init; }
    public required string Context { get; init; }

    public override Task NavigateTo() => Game.Instance.Navigation.GoToWithParentalControl(SceneToLoad, Context);
}

public sealed class NavigateBackButton : NavigationButton
{
    public override Task NavigateTo() => Game.Instance.Navigation.GoBack();
}

public sealed class ReloadCurrentSceneButton : NavigationButton
{
    public override Task NavigateTo() => Game.Instance.Navigation.ReloadCurrentScene();
}
