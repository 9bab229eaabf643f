namespace Ludra;

/// <summary>
/// Keeps the short clips that were played last decoded, within a fixed budget. Long clips are streamed; a loop of a tune's
/// length keeps what it decodes for as long as it plays, so that only its first pass is decoded.
/// </summary>
sealed class SampleCache
{
    const float LongestKeptSeconds = 2;
    const float LongestKeptLoopSeconds = 80;
    const int BudgetSamples = 2_000_000;

    readonly OrderedDictionary<string, short[]> leastRecentFirst = [];
    int keptSamples;

    public ClipReader Open(AudioClip clip, bool loop)
    {
        if (clip.Length > LongestKeptSeconds)
            return loop && clip.Length <= LongestKeptLoopSeconds ? ClipReader.Keeping(clip) : new(clip);

        if (!leastRecentFirst.Remove(clip.Key, out var samples))
        {
            samples = clip.Decode();
            keptSamples += samples.Length;
        }

        leastRecentFirst.Add(clip.Key, samples);
        while (keptSamples > BudgetSamples)
        {
            keptSamples -= leastRecentFirst.GetAt(0).Value.Length;
            leastRecentFirst.RemoveAt(0);
        }

        return new(clip, samples);
    }
}
