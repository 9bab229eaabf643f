namespace Vantolo.Ludra.Core;

public static class VerrowFramingTransposerExtensions
{
    /// <summary>Where the camera keeps its target, from -1 at the left edge of the screen to 1 at the right.</summary>
    public static float GetBodyScreenOffsetX(this CameraFraming transposer) => (transposer.ScreenX - 0.5f) * 2;
}
