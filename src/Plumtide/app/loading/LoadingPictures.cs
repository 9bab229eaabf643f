/*
 * Paints the pictures of the loading screens. Each painter in All lays a landscape and its props
 * under the given root, then hands over to Walk, which adds the road, the unicorn, two friends and
 * the front scenery. Walk then attaches Stroll, which moves the road and sets the walking poses
 * from unscaled time since start. As the motion comes from that clock and not from a counter of
 * its own, a newly built copy of a picture continues where another one stands.
 */
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;

namespace Vantolo.Plumtide;

/// <summary>The unicorn and two friends on their way somewhere: along the plum tide, under a rainbow, or past the fair.</summary>
static class LoadingPictures
{
    /// <summary>
    /// Heights in world units; Walk turns the road's height into pixels for the rigs.
    /// </summary>
    const float Horizon = -1.6f, Road = -3.5f;

    public static IReadOnlyList<Action<Node>> All { get; } = [PlumTide, Rainbow, Fair];

    /// <summary>
    /// The first friend walks nearest the unicorn. A new group like this must also be added to
    /// FriendRigs, or its rigs are missing from the early reading.
    /// </summary>
    static readonly (CharacterDudeType Kind, CharacterDudeColor Color)[] ShoreFriends =
        [(CharacterDudeType.Star, CharacterDudeColor.yellow), (CharacterDudeType.Donut, CharacterDudeColor.red)];
    static readonly (CharacterDudeType Kind, CharacterDudeColor Color)[] RainbowFriends =
        [(CharacterDudeType.Yeti, CharacterDudeColor.blue), (CharacterDudeType.Triangle, CharacterDudeColor.orange)];
    static readonly (CharacterDudeType Kind, CharacterDudeColor Color)[] FairFriends =
        [(CharacterDudeType.Moppy, CharacterDudeColor.green), (CharacterDudeType.Cornflake, CharacterDudeColor.orange)];

    /// <summary>The rigs of the unicorn's friends in every picture, for reading before one is chosen.</summary>
    public static IEnumerable<string> FriendRigs =>
        [.. ShoreFriends.Concat(RainbowFriends).Concat(FairFriends).Select(friend => Cast.CreatureRig(friend.Kind))];

    static void PlumTide(Node root)
    {
        // The with expression makes a changed copy, so the shared Seaside landscape stays as it
        // is.
        var shore = Landscape.Seaside with
        {
            Sky = Sky.Sunset,
            Distance = ("land/water", Color.Hex(0xFF9CF2)),
            Landmarks = ["props/sailboat"],
        };
        var scenery = shore.Paint(new Scenery(root), Horizon);
        scenery.Add("plants/palm", (-8.4f, -2.1f), 1.25f);
        scenery.Add("props/parasol", (7.6f, -2.2f));
        scenery.Add("props/sandcastle", (5.4f, -2.2f), 0.8f);
        // Runs after the props, since it paints the front of the landscape and then detaches the
        // parallax of all that is under the root.
        Walk(root, shore, ShoreFriends);
    }

    static void Rainbow(Node root)
    {
        var scenery = Landscape.Spring.Paint(new Scenery(root), Horizon);
        scenery.Add("sky/rainbow", (1.6f, -1.75f), 0.95f);
        scenery.Add("plants/bush-flowers", (-2.3f, -1.95f), 1.2f);
        scenery.Add("plants/bush-flowers", (5.5f, -1.95f), 1.2f, flip: true);
        scenery.Add("plants/tree-plum", (-8, -2.1f), 1.2f);
        scenery.Add("plants/tree-blossom", (8.4f, -2.1f), 1.1f);
        Walk(root, Landscape.Spring, RainbowFriends);
    }

    static void Fair(Node root)
    {
        var scenery = (Landscape.Fair with { Landmarks = ["props/tent"] }).Paint(new Scenery(root), Horizon);
        scenery.Add("props/ferris-stand", (-6.8f, -2.1f), 1.05f);
        scenery.Add("props/tent", (7.4f, -2.1f), 1.1f);
        Walk(root, Landscape.Fair, FairFriends);
    }

    static void Walk(Node root, Landscape landscape, (CharacterDudeType Kind, CharacterDudeColor Color)[] friends)
    {
        var scenery = new Scenery(root);
        var road = scenery.Strip(landscape.Road.Strip, Road);
        // Rigs are placed in pixels while the road is in units, hence the conversion; the feet
        // then go 20 pixels lower.
        var feet = Road * Camera.PixelsPerUnit - 20;
        List<Rig> walkers = [root.Spawn(Cast.Unicorn(), at: (190, feet))];
        foreach (var (index, friend) in friends.Index())
        {
            // The unicorn leads at x 190; the friends follow at -150 and -390, 240 pixels apart.
            var creature = root.Spawn(Cast.Creature(friend.Kind, friend.Color), at: (-150 - 240 * index, feet));
            creature.Node.Scale = 0.8f;
            walkers.Add(creature.Skeleton);
        }
        // Comes after the walkers are spawned, and before the parallax is detached so that the
        // front scenery is included.
        landscape.PaintFront(scenery);

        // This is a picture on the screen: it must not follow the camera of a scene that it covers.
        root.GetAllInChildren<Parallax>().ForEach(parallax => parallax.Detach());
        root.Attach(new Stroll { Road = road, Walkers = walkers });
    }

    /// <summary>Walks by the run's own clock, so that the next screen picks up in mid-stride.</summary>
    sealed class Stroll : Component
    {
        const float PixelsPerSecond = 330;

        public required Strip Road { get; init; }

        public required IReadOnlyList<Rig> Walkers { get; init; }

        protected override void OnCreate()
        {
            foreach (var (index, walker) in Walkers.Index())
            {
                // Clears what the rig was playing before the walk starts on track 0.
                walker.State.Clear();
                var walk = walker.Play(0, UnicornMoves.Walk, loop: true);
                // Each walker is 0.17 seconds further on than the one before, so they don't step
                // in unison. With a walk of 0.8 seconds, at time 10 the second walker starts at
                // 10.17 % 0.8 = 0.57.
                walk.TrackTime = (Time.UnscaledSinceStart + index * 0.17f) % walk.Duration;
            }
            // Places the road at once, so it does not wait at its initial position for the first
            // update.
            OnUpdate();
        }

        /// <summary>
        /// The offset runs from 0 to one picture width and wraps. For a width of 1000, after 4
        /// seconds it is 1320 % 1000 = 320, so X is -320.
        /// </summary>
        protected override void OnUpdate() => Road.Node.LocalPosition =
            Road.Node.LocalPosition with { X = -(Time.UnscaledSinceStart * PixelsPerSecond % Road.Picture.Size.X) };
    }
}
