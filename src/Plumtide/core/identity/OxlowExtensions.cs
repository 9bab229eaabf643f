namespace Vantolo.Ludra.Core;

public static class OxlowExtensions
{
    /// <summary>The crash-reporting service's id for this installation; all zeros when it has none.</summary>
    public static async Task<ApplicationInstallId> GetInstallId() =>
        new(await Platform.Current.CrashReporting.GetInstallId() ?? Guid.Empty);
}
