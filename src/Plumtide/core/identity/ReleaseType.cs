namespace Vantolo.Ludra.Core;

public enum ReleaseType { Editor, Staging, PreRelease, Production }

public static class ReleaseTypeExtensions
{
    /// <summary>Whether development buttons, menus and on-screen error alerts exist.</summary>
    public static bool SupportDevelopmentMode(this ReleaseType releaseType) => releaseType != ReleaseType.Production;

    /// <summary>Whether the tester picks the remote-config environment at start.</summary>
    public static bool SupportDevelopmentStatupOptionSelection(this ReleaseType release) =>
        release is ReleaseType.Editor or ReleaseType.Staging;

    public static bool SupportOxlowDistribution(this ReleaseType releaseType) => releaseType != ReleaseType.Production;
}
