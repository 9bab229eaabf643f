using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.Plumtide.Characters;

/// <summary>Turns a rig one way when its state is entered. Only the drawing is mirrored, not what hangs on the node.</summary>
public sealed class Facing : Component, IStateEnterHandler
{
    public required Rig Rig { get; init; }
    public required bool IsLeft { get; init; }

    /// <summary>Gives a rig a machine with a left and a right state. Every rig is drawn facing right.</summary>
    public static (StateMachine Machine, State Left, State Right) AddTo(Rig rig, bool startsLeft = false)
    {
        var node = new Node("Orientation");
        var (left, right) = (Side("Left", isLeft: true), Side("Right", isLeft: false));
        var machine = node.Attach(new StateMachine { InitialState = startsLeft ? left : right });
        rig.Node.Add(node);
        return (machine, left, right);

        State Side(string name, bool isLeft)
        {
            var side = node.Add(name);
            side.Attach(new Facing { Rig = rig, IsLeft = isLeft });
            return side.Attach(new State());
        }
    }

    public void OnEnterState() => Rig.Skeleton.ScaleX = IsLeft ? -1 : 1;
}
