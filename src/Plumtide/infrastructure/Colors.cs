namespace Oskary.Infrastructure;

public static class Colors
{
    /// <summary>White, so that a fade to it does not pass through grey.</summary>
    public static Color TransparentColor { get; } = new(1, 1, 1, 0);
}
