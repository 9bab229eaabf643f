namespace Ludra;

/// <summary>Tracks of clips that a <see cref="TimelinePlayer"/> plays together.</summary>
public sealed class TimelineAsset
{
    public List<TimelineTrack> Tracks { get; init; } = [];

    /// <summary>The end of the last clip, in seconds.</summary>
    public double Duration => Tracks.SelectMany(track => track.Clips).Select(clip => clip.End).DefaultIfEmpty().Max();

    /// <summary>Adds a clip to the track of that kind that is bound to the object, making the track if there is none.</summary>
    public TimelineAsset Add<TTrack>(object binding, TimelineClip clip) where TTrack : TimelineTrack, new()
    {
        var track = Tracks.Find(track => track is TTrack && binding.Equals(track.Binding));
        if (track is null) Tracks.Add(track = new TTrack { Binding = binding });
        track.Add(clip);
        return this;
    }

    /// <summary>Activates the node at <paramref name="at"/> and leaves it so; until then it is inactive.</summary>
    public TimelineAsset Show(Node node, float at = 0) => Switch(node, at, true);

    /// <summary>Deactivates the node at <paramref name="at"/> and leaves it so.</summary>
    public TimelineAsset Hide(Node node, float at) => Switch(node, at, false);

    /// <summary>Runs the action each time the timeline plays past <paramref name="at"/>.</summary>
    public TimelineAsset Signal(float at, Action action) =>
        Add<SignalTrack>(action, new SignalClip { Start = at, Duration = 0 });

    /// <summary>Drives any number with a curve whose key times are the timeline's seconds.</summary>
    public TimelineAsset Keys(Action<float> set, Curve curve) =>
        Add<KeyedTrack>(set, new KeyedClip { Curve = curve, Duration = curve.Keys[^1].Time, After = Extrapolation.Hold });

    TimelineAsset Switch(Node node, float at, bool active) =>
        Add<ActivationTrack>(node, new ActivationClip { Start = at, Duration = 0, Active = active });
}
