namespace Vantolo.Plumtide.Tasks;

/// <summary>On the collider that a hand points at: the first press removes the hand.</summary>
public sealed class DestroyHandPointer : Component, IPress
{
    public Node? HandPointer { get; set; }

    public event Action? OnDestroyed;

    void IPress.OnPress()
    {
        if (!HandPointer.IsAlive())
            return;

        HandPointer.Destroy();
        OnDestroyed?.Invoke();
    }
}
