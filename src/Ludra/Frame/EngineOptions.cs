namespace Ludra;

/// <summary>Everything that a run takes from outside. Equal options and equal input give an equal run.</summary>
public sealed record EngineOptions
{
    public int Seed { get; init; }

    /// <summary>The logical screen, which the window letterboxes.</summary>
    public Vec2 ScreenSize { get; init; } = (1920, 1080);

    /// <summary>Logical pixels to the inch.</summary>
    public float Dpi { get; init; } = 160;

    public TimeProvider WallClock { get; init; } = TimeProvider.System;
}
