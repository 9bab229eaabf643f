namespace Ludra;

public enum Key { Escape, Enter, Backspace, Delete, Left, Right, Home, End, F12, Q }

/// <summary>What the window, or a test, tells the engine. Positions are on the logical <see cref="Screen"/>.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vec2 Position) : InputEvent;
    public sealed record PointerDown(Vec2 Position) : InputEvent;
    public sealed record PointerUp(Vec2 Position) : InputEvent;

    /// <summary>In notches; y is positive away from the user.</summary>
    public sealed record Wheel(Vec2 Delta) : InputEvent;

    public sealed record KeyDown(Key Key) : InputEvent;
    public sealed record Text(string Value) : InputEvent;
}
