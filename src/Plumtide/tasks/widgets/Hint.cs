namespace Vantolo.Plumtide.Tasks;

/// <summary>An explanation that covers the play field until its play button is pressed. It is open while its node is active.</summary>
public sealed class Hint : ReactiveBaseComponent
{
    public List<Node> ObjectsToHide { get; init; } = [];
    public List<Collider> ObjectsToDisable { get; init; } = [];
    public required Button PlayButton { get; init; }

    /// <summary>Raised on closing, before what was hidden comes back.</summary>
    public event Action? OnHintDisabled;

    public void SetActiveState(bool active)
    {
        if (active != Node.ActiveInHierarchy)
            Node.Active = active;
    }

    public void AddInObjectsToHide(Node node) => ObjectsToHide.Add(node);
    public void AddInObjectsToDisable(Collider collider) => ObjectsToDisable.Add(collider);

    public void EnableHint()
    {
        ShowPlayField(false);
        Node.Active = true;
    }

    protected override Task OnActivate()
    {
        PlayButton.Clicked.Subscribe(_ => DisableHint()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    void DisableHint()
    {
        Node.Active = false;
        OnHintDisabled?.Invoke();
        ShowPlayField(true);
    }

    void ShowPlayField(bool shown)
    {
        ObjectsToHide.SetActive(shown);
        foreach (var collider in ObjectsToDisable)
            collider.Enabled = shown;
    }
}
