using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Memory;

namespace Vantolo.Plumtide.Bedroom;

/// <summary>Something solid in the bedroom, which the creatures walk around.</summary>
public class BedroomObstacle : Component
{
    public required Collider ObstacleCollider { get; init; }
}

public sealed record BedroomBedDropTarget(CharacterDudeType CharacterType, Node DropTarget);

/// <summary>A bed of the room. It shows one creature's shape in one colour, and only that creature may sleep in it.</summary>
public sealed class BedroomBed : BedroomObstacle
{
    bool isLocked;

    public float PaddingX { get; init; }
    public required BedroomBedPosition Position { get; init; }
    public required IReadOnlyList<BedroomBedDropTarget> DropTargets { get; init; }
    public required State TuckedState { get; init; }
    public required State UntuckedState { get; init; }
    public required DropObject2D DropObject { get; init; }

    /// <summary>Beside the bed, where a creature that does not fit is put down.</summary>
    public required Node DropPositionOnTaken { get; init; }

    public required IReadOnlyList<BedroomBedState> States { get; init; }

    /// <summary>Glows while a creature is held over the free bed.</summary>
    public required Sprite Outline { get; init; }

    /// <summary>The drawing order of the bed's back; a sleeper lies just above it.</summary>
    public int SortingOrder { get; init; }

    public bool IsLocked => isLocked;
    public bool IsTaken => DropObject.HasDragObject.Value;
    public BedroomBedState CurrentState => States.Single(state => state.Node.ActiveInHierarchy);

    public void SetLocked(bool value)
    {
        isLocked = value;
        DropObject.SetLocked(value);
    }

    public bool IsAvailableFor(BedroomCharacter character) =>
        !IsTaken && CurrentState.CurrentShape == character.Type && CurrentState.CurrentColor == character.Color;

    public Vec3 GetDropPosition(CharacterDudeType kind) =>
        (DropTargets.SingleOrDefault(target => target.CharacterType == kind) ?? throw NotSupported.Value(kind)).DropTarget.Position;

    public void SetTuckedState(BedroomBedTuckedState state) => (state switch
    {
        BedroomBedTuckedState.Untucked => UntuckedState,
        BedroomBedTuckedState.Tucked => TuckedState,
        _ => throw NotSupported.Value(state),
    }).Set();

    public void SetShape(CharacterDudeType kind) => States.ForEach(state => state.SetShape(kind));

    public void SetColor(CharacterDudeColor color) => States.ForEach(state => state.SetColor(color));

    public void SetOutlineEnabledState(bool value) => Outline.Node.Active = value;

    public Task HighlightOutline(CancellationToken cancellationToken) =>
        CurrentState.ShapeState!.Node.Require<BedroomBedShape>().HighlightOutline(cancellationToken);

    /// <summary>Keeps the bed at its distance from its own edge of the screen, however wide the screen.</summary>
    protected override void OnCreate()
    {
        var (left, right) = (Camera.Main.ScreenToWorld(Screen.Rect.Min).X, Camera.Main.ScreenToWorld(Screen.Rect.Max).X);
        var x = Position switch
        {
            BedroomBedPosition.Left => left + PaddingX,
            BedroomBedPosition.Right => right - PaddingX,
            _ => throw NotSupported.Value(Position),
        };
        Node.Position = Node.Position with { X = x };
    }
}
