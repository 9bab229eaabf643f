namespace Oskary.Timeline.Extensions;

public static class TimelineAssetExtensions
{
    /// <exception cref="InvalidCastException">A track of another kind has the name.</exception>
    public static T GetOrCreateTrack<T>(this TimelineAsset timeline, string trackName) where T : TimelineTrack, new()
    {
        var track = timeline.Tracks.Find(track => track.Name == trackName);
        if (track is null) timeline.Tracks.Add(track = new T { Name = trackName });
        return (T)track;
    }
}
