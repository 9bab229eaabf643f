namespace Ludra;

/// <summary>The parts of a frame, in order. Components that wait to start are started between any two.</summary>
public enum FramePhase
{
    Input,

    /// <summary>Delays, frame waits and reactive timers resume.</summary>
    Waits,
    Update,
    Tweens,

    /// <summary>Timelines, rigs and particles.</summary>
    Animate,
    Physics,
    LateUpdate,
    Camera,
    Layout,
    Audio,
    EndOfFrame,
}
