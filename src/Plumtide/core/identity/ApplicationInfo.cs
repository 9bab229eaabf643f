namespace Vantolo.Ludra.Core;

/// <summary>The maker's apps.</summary>
public enum ApplicationName { Ravelin, Glorbanks, PT, Quenlow, Tobble }

/// <summary>Which app this is, and which installation of it.</summary>
public sealed record ApplicationInfo(ApplicationName ApplicationName, ApplicationInstallId InstallId);

public sealed record ApplicationInstallId(Guid Value)
{
    public override string ToString() => Value.ToString();
}
