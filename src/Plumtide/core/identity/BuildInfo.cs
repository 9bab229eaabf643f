namespace Vantolo.Ludra.Core;

/// <summary>What this build is.</summary>
public sealed record BuildInfo(
    ReleaseType ReleaseType, Store Store, BuildVersion Version, ApplicationIdentifier ApplicationIdentifier);

/// <summary>The app's identifier in its store.</summary>
public sealed record ApplicationIdentifier(string Value)
{
    public override string ToString() => Value;
}
