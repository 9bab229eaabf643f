namespace Ludra;

/// <summary>The pointer as its handlers see it. Positions are on the screen.</summary>
public sealed class PointerEvent
{
    public Vec2 Position { get; internal set; }

    /// <summary>The move since the last frame.</summary>
    public Vec2 Delta { get; internal set; }

    public Vec2 PressPosition { get; internal set; }

    /// <summary>The wheel's turn, in notches.</summary>
    public Vec2 Scroll { get; internal set; }

    /// <summary>The UI or collider that is under the pointer.</summary>
    public Node? Over { get; internal set; }

    /// <summary>The node that gets this press's drag events. Clearing it cancels the drag.</summary>
    public Node? Dragged { get; set; }

    public bool IsDragging { get; internal set; }
}

// These reach the nearest node that handles them, from the UI or collider that was hit upwards, and every handler on that node.
public interface IPointerDown { void OnPointerDown(PointerEvent pointer); }

/// <summary>Goes to the node that was pressed, wherever the pointer is.</summary>
public interface IPointerUp { void OnPointerUp(PointerEvent pointer); }

public interface IPointerClick { void OnPointerClick(PointerEvent pointer); }

public interface IPointerHover
{
    void OnPointerEnter(PointerEvent pointer);
    void OnPointerExit(PointerEvent pointer);
}

public interface IDrag
{
    void OnBeginDrag(PointerEvent pointer) { }
    void OnDrag(PointerEvent pointer);
    void OnEndDrag(PointerEvent pointer) { }
}

/// <summary>Something was dragged here and let go. Comes before the end of that drag.</summary>
public interface IDrop { void OnDrop(PointerEvent pointer); }

public interface IScroll { void OnScroll(PointerEvent pointer); }

/// <summary>The plain way to be pressed, for a component on the same node as a <see cref="Collider"/>.</summary>
public interface IPress
{
    void OnPress() { }

    /// <summary>Every frame after the press, up to and with that of the release, wherever the pointer is.</summary>
    void OnHold() { }

    /// <summary>Comes even if the collider has been switched off since.</summary>
    void OnRelease() { }
}
