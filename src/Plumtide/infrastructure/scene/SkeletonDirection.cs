using Oskary.Infrastructure.Runtime.OsselExtensions;
using Vantolo.Ludra.Core.StateManagment;

namespace Oskary.Infrastructure.SceneBehaviours;

public interface IDirection
{
    /// <summary>1 for a move to the right, -1 for one to the left.</summary>
    int Multiplier { get; }
}

/// <summary>Makes a character face one way when its state is entered.</summary>
public sealed class SkeletonDirection : Component, IDirection, IStateEnterHandler
{
    public required OsselComponent AnimationComponent { get; init; }

    public bool FlipX { get; init; }

    public int Multiplier { get; init; } = 1;

    public void OnEnterState()
    {
        if (AnimationComponent.Skeleton is { } skeleton) skeleton.ScaleX = MathF.CopySign(skeleton.ScaleX, FlipX ? -1 : 1);
    }
}
