namespace Vantolo.Plumtide.Tasks;

/// <summary>Shows its first child until the next press anywhere. The key Q brings it back.</summary>
public sealed class HelpPointer : Component
{
    protected override void OnCreate() => Show(true);

    protected override void OnUpdate()
    {
        if (Input.PointerWentDown)
            Show(false);
        if (Input.KeyWentDown(Key.Q))
            Show(true);
    }

    void Show(bool shown) => Node.Children[0].Active = shown;
}
