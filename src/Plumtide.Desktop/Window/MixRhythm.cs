namespace Plumtide.Desktop;

/// <summary>
/// When the audio library mixes next, learnt from its device clock, which moves on once a mix. The sound thread wakes just
/// after each mix to put back what it took: sooner would find nothing to do, later would hold back a new sound longer.
/// </summary>
sealed class MixRhythm(long period)
{
    // Waking this long after the mix that is foreseen leaves room for its own jitter.
    const long Margin = 500_000;
    // The guess drifts this much earlier each mix, so that a device which mixes sooner than foreseen is found out.
    const long Nudge = 50_000;
    const long Soon = 2_000_000;

    long clock = -1, mixed, looked, early;

    /// <summary>Forgets the phase, as after the device was paused.</summary>
    public void Reset() => clock = -1;

    /// <summary>
    /// Nanoseconds to wait from <paramref name="now"/>, given the device's clock then; both in nanoseconds, each on its own base.
    /// </summary>
    public long Wait(long now, long deviceClock)
    {
        if (clock >= 0 && deviceClock > clock)
        {
            // The mix happened since the last look: where the clock says, if that lies in between.
            mixed = Math.Clamp(mixed + deviceClock - clock, looked, now) - Nudge;
            (clock, looked, early) = (deviceClock, now, 0);
            return Math.Max(mixed + period + Margin - now, 0);
        }

        // Too soon, or the first look: look again shortly, and less often while the clock stands still.
        if (clock < 0 || deviceClock < clock)
            (clock, early) = (deviceClock, 0);
        looked = now;
        early = early == 0 ? Math.Min(Soon, period / 4) : Math.Min(2 * early, period);
        return early;
    }
}
