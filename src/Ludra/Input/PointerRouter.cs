/*
 * Input sets Position from its queued events, then calls Track once a frame, followed by at most
 * one of Press and Release. Press picks the nodes that will receive the rest of the gesture, and
 * they stay fixed until Release clears them, except that a starting drag takes the click away.
 * Hover is kept apart from this and follows each Look.
 */
namespace Ludra;

/// <summary>Turns the pointer's moves, presses and releases into calls on the components under it.</summary>
sealed class PointerRouter
{
    // Generous, as a small child's tap slides.
    const float DragThreshold = 18;

    /// <summary>
    /// Starts equal to Position, so nothing is picked until the pointer first moves, presses or
    /// scrolls.
    /// </summary>
    readonly PointerEvent pointer = new() { Position = (-1, -1) };
    Node? hovered, pressed, clickable, held;
    bool overUi, pressedUi;

    public Vec2 Position { get; set; } = (-1, -1);
    public bool IsDown { get; private set; }

    /// <summary>As of the last look, and all through a press that began on UI, even if that UI has gone since.</summary>
    public bool IsOverUi => overUi || IsDown && pressedUi;

    /// <summary>Once a frame: follows the pointer to where it is now.</summary>
    public void Track()
    {
        (pointer.Delta, pointer.Position) = (Position - pointer.Position, Position);
        // A still pointer skips the picking, so Over and the hovered node keep their values from
        // the last look.
        if (pointer.Delta != Vec2.Zero)
        {
            Look();
            Drag();
        }
        // Release comes after Track, so the frame of a release sends OnHold before OnRelease.
        Send<IPress>(held, static (handler, _) => handler.OnHold());
    }

    public void Press()
    {
        var hit = Look();
        (IsDown, pointer.PressPosition, pressedUi) = (true, Position, hit.IsUi);
        clickable = Nearest<IPointerClick>(hit.Node);
        // With no IPointerDown handler from the hit upwards, the click's node is used, so that an
        // IPointerUp there is still called.
        pressed = Nearest<IPointerDown>(hit.Node) ?? clickable;
        // Only the collider's own node gets IPress calls; unlike the others, they do not climb to
        // a parent.
        held = hit.IsUi ? null : hit.Node;
        pointer.Dragged = Nearest<IDrag>(hit.Node);

        Send<IPress>(held, static (handler, _) => handler.OnPress());
        Send<IPointerDown>(pressed, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Release()
    {
        var over = Look().Node;
        IsDown = false;
        Send<IPress>(held, static (handler, _) => handler.OnRelease());
        Send<IPointerUp>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));

        // A drag cancelled by clearing Dragged goes to the other branch, where clickable is
        // already null, so no click comes of it.
        if (pointer is { IsDragging: true, Dragged: not null })
        {
            Send<IDrop>(Nearest<IDrop>(over), static (handler, pointer) => handler.OnDrop(pointer));
            Send<IDrag>(pointer.Dragged, static (handler, pointer) => handler.OnEndDrag(pointer));
        }
        else if (clickable == Nearest<IPointerClick>(over))
            Send<IPointerClick>(clickable, static (handler, pointer) => handler.OnPointerClick(pointer));

        (held, pressed, clickable, pointer.Dragged, pointer.IsDragging) = (null, null, null, null, false);
    }

    public void Scroll(Vec2 notches)
    {
        pointer.Scroll = notches;
        Send<IScroll>(Nearest<IScroll>(Look().Node), static (handler, pointer) => handler.OnScroll(pointer));
    }

    Picker.Hit Look()
    {
        var hit = Picker.At(Position);
        (pointer.Over, overUi) = (hit.Node, hit.IsUi);

        var entered = Nearest<IPointerHover>(hit.Node);
        // Compares the handling nodes, not the hits: moving between two children of one hover
        // handler sends neither exit nor enter.
        if (entered != hovered)
        {
            Send<IPointerHover>(hovered, static (handler, pointer) => handler.OnPointerExit(pointer));
            hovered = entered;
            Send<IPointerHover>(hovered, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
        return hit;
    }

    void Drag()
    {
        // The threshold counts only until the drag begins: 17 pixels from the press is still a
        // tap, 18 starts a drag, and going back to 5 continues it.
        if (pointer.Dragged is null || !pointer.IsDragging && Vec2.Distance(Position, pointer.PressPosition) < DragThreshold)
            return;

        if (!pointer.IsDragging)
        {
            // A list that starts to scroll takes the press away from the button inside it.
            (pointer.IsDragging, clickable) = (true, null);
            // The pressed node gets its release early, as the drag now owns the gesture. A node
            // that is both keeps its OnPointerUp for Release.
            if (pressed != pointer.Dragged)
            {
                Send<IPointerUp>(pressed, static (handler, pointer) => handler.OnPointerUp(pointer));
                pressed = null;
            }
            Send<IDrag>(pointer.Dragged, static (handler, pointer) => handler.OnBeginDrag(pointer));
        }
        // Follows OnBeginDrag in the same frame, unless that handler cleared Dragged, as Send
        // ignores a null node.
        Send<IDrag>(pointer.Dragged, static (handler, pointer) => handler.OnDrag(pointer));
    }

    /// <summary>
    /// Disabled handlers do not count, so the search passes them by and climbs on, ending in null
    /// above the root.
    /// </summary>
    static Node? Nearest<T>(Node? node) =>
        node is null || node.ComponentList.Exists(static c => c is T && c.IsActiveAndEnabled) ? node : Nearest<T>(node.Parent);

    void Send<T>(Node? node, Action<T, PointerEvent> call)
    {
        // Copied, as a handler may add or remove components. The active check is made just before
        // each call, so one that an earlier handler switched off is skipped.
        foreach (var component in node?.ComponentList.ToArray() ?? [])
        {
            if (component is T handler && component.IsActiveAndEnabled)
                Log.Guard((call, handler, pointer), static state => state.call(state.handler, state.pointer));
        }
    }
}
