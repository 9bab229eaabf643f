namespace Ludra;

/// <summary>For a component on the same node as a <see cref="Collider"/>: another collider began or ceased to overlap it.</summary>
public interface ITrigger
{
    void OnTriggerEnter(Collider other) { }
    void OnTriggerExit(Collider other) { }
}

/// <summary>Where a ray met a collider. The default, with no collider and distance 0, is a miss.</summary>
public readonly record struct RayHit(Collider? Collider, Vec2 Point, float Distance);

/// <summary>Questions about the enabled colliders. Every list has the nearest first, by their centres.</summary>
public static class Physics
{
    public const int AllLayers = ~0;

    static readonly PerRun<World> world = new(() => new());

    public static List<Collider> AllAt(Vec2 point, int layers = AllLayers) => Query(point, layers, other => other.Contains(point));

    public static List<Collider> Overlapping(Collider collider, int layers = AllLayers) =>
        Query(collider.Bounds.Center, layers, collider.Overlaps);

    public static List<Collider> InCircle(Vec2 center, float radius, int layers = AllLayers) => Query(center, layers, other =>
        other.Contains(center) || Outlines.Distance(other.Outline, other.IsSolid, center) <= radius);

    /// <summary>The first collider along an endless ray; one that the ray starts in is met at once.</summary>
    public static RayHit Raycast(Vec2 origin, Vec2 direction, int layers = AllLayers)
    {
        RayHit first = default;
        foreach (var other in world.Value.Colliders.Where(other => IsOn(other, layers)))
        {
            var distance = other.Contains(origin) ? 0 : Outlines.Cast(other.Outline, other.IsSolid, origin, direction.Normalized);
            if (float.IsFinite(distance) && (first.Collider is null || distance < first.Distance))
                first = new(other, origin + direction.Normalized * distance, distance);
        }
        return first;
    }

    internal static void Add(Collider collider) => world.Value.Colliders.Add(collider);
    internal static void Remove(Collider collider) => world.Value.Colliders.Remove(collider);

    static bool IsOn(Collider collider, int layers) => (layers >> collider.Layer & 1) != 0 && collider.IsPresent;

    static List<Collider> Query(Vec2 center, int layers, Func<Collider, bool> test) =>
        [.. world.Value.Colliders.Where(other => IsOn(other, layers) && test(other)).OrderBy(other => (other.Bounds.Center - center).Length)];

    sealed class World
    {
        List<(Collider Own, Collider Other)> touching = [], touched = [];

        public World() => Engine.Current.Schedule(FramePhase.Physics, RaiseTriggers);

        public List<Collider> Colliders { get; } = [];

        void RaiseTriggers()
        {
            (touched, touching) = (touching, touched);
            touching.Clear();
            foreach (var own in Colliders)
            {
                if (own.Node.Get<ITrigger>() is null || !own.IsPresent)
                    continue;

                // Its outline is worked out once, not again for every collider that it is tried against.
                var bounds = own.Bounds;
                foreach (var other in Colliders)
                {
                    if (other.Node != own.Node && IsOn(other, own.Senses) && bounds.Overlaps(other.Bounds) && own.OutlineOverlaps(other))
                        touching.Add((own, other));
                }
            }

            Raise(touched, unlessIn: touching, static call => call.Handler.OnTriggerExit(call.Other));
            Raise(touching, unlessIn: touched, static call => call.Handler.OnTriggerEnter(call.Other));
        }

        static void Raise(
            List<(Collider Own, Collider Other)> pairs, List<(Collider, Collider)> unlessIn, Action<(ITrigger Handler, Collider Other)> call)
        {
            foreach (var pair in pairs)
            {
                if (unlessIn.Contains(pair) || !pair.Own.Node.ActiveInHierarchy)
                    continue;
                foreach (var handler in pair.Own.Node.GetAll<ITrigger>())
                    Log.Guard((handler, pair.Other), call);
            }
        }
    }
}
