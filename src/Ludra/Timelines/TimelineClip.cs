namespace Ludra;

/// <summary>What a clip shows in the gap before its start or after its end.</summary>
public enum Extrapolation
{
    None,
    Hold,
    Loop,
    PingPong,
}

[Flags]
public enum ClipCaps
{
    None = 0,
    Extrapolation = 1,
    Blending = 2,
}

/// <summary>The data of a clip. Each play works on a copy, so a mixer may write to it.</summary>
public record ClipSettings;

/// <summary>A stretch of a track.</summary>
public abstract class TimelineClip(ClipCaps caps = ClipCaps.None)
{
    public ClipCaps Caps => caps;

    public double Start { get; init; }

    public double Duration { get; init; } = 1;

    public double End => Start + Duration;

    /// <summary>Seconds over which the weight rises; clips that overlap cross-fade without being told.</summary>
    public double BlendIn { get; init; }

    public double BlendOut { get; init; }

    public Extrapolation Before { get; init; }

    public Extrapolation After { get; init; }

    /// <summary>The clip's own time, 0 at its start, for a time of the timeline.</summary>
    public double LocalTime(double time)
    {
        var local = time - Start;
        if (Duration <= 0 || (local >= 0 && local < Duration)) return local;

        return (local < 0 ? Before : After) switch
        {
            Extrapolation.Hold => Math.Clamp(local, 0, Duration),
            Extrapolation.Loop => Repeat(local, Duration),
            Extrapolation.PingPong => Duration - Math.Abs(Repeat(local, 2 * Duration) - Duration),
            _ => local,
        };
    }

    /// <summary>The settings for one play.</summary>
    protected internal virtual ClipSettings CreateSettings() => new();

    static double Repeat(double value, double length) => value - Math.Floor(value / length) * length;
}

public abstract class TimelineClip<TSettings>(ClipCaps caps = ClipCaps.None) : TimelineClip(caps)
    where TSettings : ClipSettings, new()
{
    public TSettings Settings { get; init; } = new();

    protected internal override ClipSettings CreateSettings() => (ClipSettings)Settings with { };
}
