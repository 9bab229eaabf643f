/*
 * Links node positions and global vector variables, one direction for each component. The
 * subscriptions are made in OnStart, not at each activation, and are bound to the component by
 * Until.
 */
using Oskary.Infrastructure.Variables;

namespace Oskary.Infrastructure.App.Variables.Bindings;

public sealed class SynchronizePositionFromVariable : Component
{
    public GlobalVectorVariable? Source { get; init; }
    public required Node Target { get; init; }

    /// <summary>
    /// Without a source the whole chain is skipped, Until included, and the target stays put.
    /// </summary>
    protected override void OnStart() => Source?.Subscribe(position => Target.Position = position).Until(this);
}

public sealed class SynchronizePositionToVariable : Component
{
    public required Node Target { get; init; }
    public required GlobalVectorVariable Variable { get; init; }

    protected override void OnStart() =>
        Observable.EveryValueChanged(Target, target => target.Position)
            .Subscribe(position => Variable.Value = position).Until(this);
}

/// <summary>Writes the world point that lies under a UI node, which moves along with the camera.</summary>
public sealed class SynchronizeUIPositionToVariable : Component
{
    public required Node Target { get; init; }
    public required GlobalVectorVariable Variable { get; init; }

    protected override void OnStart()
    {
        var camera = Camera.Main;
        // Taken once at the start: with the camera at x 10 and the point at 13 the offset is 3, so
        // a camera at 20 writes 23. Later moves of Target do not count.
        var offset = (Vec3)camera.ScreenToWorld(Target.Position.XY) - camera.Node.Position;
        Observable.EveryValueChanged(camera.Node, node => node.Position)
            .Subscribe(position => Variable.Value = position + offset)
            .Until(this);
    }
}
