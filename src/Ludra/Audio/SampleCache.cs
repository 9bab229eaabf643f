namespace Ludra;

/// <summary>
/// Keeps the clips of a few seconds that were played last decoded, within a fixed budget. A loop of a tune's length is decoded
/// once, ahead of being heard, and kept for as long as it plays; other long clips are streamed.
/// </summary>
sealed class SampleCache
{
    // Decoded whole before it plays: at most a few milliseconds of the mixer's period.
    const float LongestDecodedFirstSeconds = 2;
    // Decoded as it is first heard, a block at a time, and kept: a cheer or a spoken line played again is not decoded again.
    const float LongestKeptSeconds = 6;
    const float LongestKeptLoopSeconds = 80;
    const int BudgetSamples = 2_000_000;

    readonly OrderedDictionary<string, ClipSamples> leastRecentFirst = [];
    int keptSamples;

    /// <summary>A reader of the loop as it is being decoded, for a loop that is kept that way.</summary>
    public static ClipReader? Ahead(AudioClip clip, bool loop) =>
        loop && clip.Length > LongestDecodedFirstSeconds && clip.Length <= LongestKeptLoopSeconds
            ? new(clip, ClipSamples.Ahead(clip), owns: true)
            : null;

    public ClipReader Open(AudioClip clip, bool loop)
    {
        if (clip.Length > LongestDecodedFirstSeconds && Ahead(clip, loop) is { } ahead)
            return ahead;
        if (clip.Length > LongestKeptSeconds)
            return new(clip);

        if (!leastRecentFirst.Remove(clip.Key, out var samples))
        {
            samples = clip.Length > LongestDecodedFirstSeconds ? ClipSamples.AsHeard(clip) : ClipSamples.Whole(clip);
            keptSamples += samples.Samples.Length;
        }

        leastRecentFirst.Add(clip.Key, samples);
        while (keptSamples > BudgetSamples)
        {
            keptSamples -= leastRecentFirst.GetAt(0).Value.Samples.Length;
            leastRecentFirst.RemoveAt(0);
        }

        return new(clip, samples);
    }
}
