using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Memory;

namespace Vantolo.Plumtide.Bedroom;

/// <summary>Something solid in the bedroom, which the creatures walk around.</summary>
public class BedroomObstacle : Component
{
    public required Collider ObstacleCollider { get; init; }
}

public sealed record BedroomBedDropTarget(CharacterDudeType CharacterType, Node DropTarget);

/// <summary>A bed against a side wall. It shows one creature's shape in one colour, and only that creature may sleep in it.</summary>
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

    /// <summary>Stands the bed against its wall, however wide the screen.</summary>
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

/// <summary>One look of a bed, made or slept in. It keeps the shape and colour, so that both looks show the same.</summary>
public sealed class BedroomBedState : Component
{
    public required BedroomBedTuckedState TuckedState { get; init; }
    public required State State { get; init; }
    public required IReadOnlyList<State> ShapeStates { get; init; }

    public State? ShapeState { get; private set; }
    public CharacterDudeType? CurrentShape { get; private set; }
    public CharacterDudeColor? CurrentColor { get; private set; }

    public void SetShape(CharacterDudeType kind)
    {
        CurrentShape = kind;
        if (!Node.ActiveInHierarchy)
            return;
        ShapeState = ShapeStates.Single(state => state.Node.Require<BedroomBedShape>().Shape == kind);
        ShapeState.Set();
    }

    public void SetColor(CharacterDudeColor color)
    {
        CurrentColor = color;
        if (Node.ActiveInHierarchy)
            ShapeState?.Node.Require<BedroomBedShape>().SetColor(color);
    }

    protected override void OnEnable()
    {
        if (CurrentShape is { } shape)
            SetShape(shape);
        if (CurrentColor is { } color)
            SetColor(color);
    }
}

/// <summary>The sign of a creature's shape on a bed, in the creature's colour.</summary>
public sealed class BedroomBedShape : Component
{
    public required CharacterDudeType Shape { get; init; }
    public required Sprite SpriteRenderer { get; init; }

    /// <summary>Tinted to red, green or blue.</summary>
    public required Picture GreySprite { get; init; }

    /// <summary>Tinted to orange, or shown as it is for yellow.</summary>
    public required Picture YellowSprite { get; init; }

    public required Sprite Outline { get; init; }
    public float OutlineHighlightFadeDuration { get; init; } = 0.2f;
    public int OutlineHighlightCount { get; init; } = 2;

    public static Color Tint(CharacterDudeColor color) => color switch
    {
        CharacterDudeColor.red => Color.Hex(0xFD3150),
        CharacterDudeColor.green => Color.Hex(0xD9F638),
        CharacterDudeColor.blue => Color.Hex(0x39A4FB),
        CharacterDudeColor.orange => Color.Hex(0xFDA12A),
        CharacterDudeColor.yellow => Color.White,
        _ => throw NotSupported.Value(color),
    };

    public void SetColor(CharacterDudeColor color)
    {
        var tint = Tint(color);
        SpriteRenderer.Picture = color is CharacterDudeColor.orange or CharacterDudeColor.yellow ? YellowSprite : GreySprite;
        SpriteRenderer.Color = tint;
    }

    /// <summary>Blinks slowly, to say "not this one" without words.</summary>
    public async Task HighlightOutline(CancellationToken cancellationToken)
    {
        for (var i = 0; i < OutlineHighlightCount; i++)
        {
            await Outline.FadeTo(1, OutlineHighlightFadeDuration).Play(cancellationToken);
            await Outline.FadeTo(0, OutlineHighlightFadeDuration).Play(cancellationToken);
        }
    }
}

/// <summary>The walls of the room: closed round the middle, so that every look from inside meets one.</summary>
public sealed class BedroomCollisionBounds : BedroomObstacle
{
    public float PaddingX { get; init; }

    /// <summary>Moves the side walls to the edges of the screen, less the padding; the floor and the ceiling stay.</summary>
    protected override void OnCreate()
    {
        if (ObstacleCollider is not PolygonCollider walls)
            return;
        var (left, right) = (Camera.Main.ScreenToWorld(Screen.Rect.Min).X, Camera.Main.ScreenToWorld(Screen.Rect.Max).X);
        var half = (right - left) / 2 - PaddingX;
        walls.Points = [.. walls.Points.Select(point => point with { X = MathF.Sign(point.X) * half })];
    }
}

/// <summary>Where the creatures may walk: as wide as the screen, less a margin on each side.</summary>
public sealed class BedroomNavMeshBounds : Component
{
    public required BoxCollider BoxCollider { get; init; }
    public float PaddingX { get; init; }

    public Rect Area => BoxCollider.Bounds;

    protected override void OnCreate()
    {
        var (left, right) = (Camera.Main.ScreenToWorld(Screen.Rect.Min).X, Camera.Main.ScreenToWorld(Screen.Rect.Max).X);
        BoxCollider.Size = BoxCollider.Size with { X = right - left - 2 * PaddingX };
    }
}
