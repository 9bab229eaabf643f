/*
 * Lays out a race track from x 0 to past the finish and places what reacts to the racers. Build
 * paints the scenery, repeats a stretch of stands, props and buildings, then adds the road, arch
 * and cameras; AddReferee is a separate call, and AddZone is public so that other code can make
 * zones too. Much of what it adds waits behind a trigger zone: effects are built switched off, and
 * FinishArc, RaceCamera or MathRaceReferee activates them later. All positions derive from the
 * distance and a few shared heights.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>Builds a venue from the start to the finish, with everyone who stands beside the track.</summary>
public sealed class RaceTrack(Scene scene, Venue venue, float distance)
{
    /// <summary>
    /// The height of the line between the two lanes, since the road picture has its pivot there.
    /// The start line, finish line and arch share it.
    /// </summary>
    public const float RoadY = -1.9f;
    public const int RivalOrder = 10, PlayerOrder = 20;

    /// <summary>The collider layers of the racers. Zones sense only these, and so never one another.</summary>
    public const int PlayerLayer = 1, RivalLayer = 2;

    /// <summary>
    /// Above RivalOrder and PlayerOrder, so the front of the arch is drawn over racers passing
    /// through it.
    /// </summary>
    const int FrontOrder = 30;
    /// <summary>
    /// Heights run down the screen from far to near: horizon, lawn, fence, then RoadY. Whatever Put
    /// places stands on the lawn, behind the fence.
    /// </summary>
    const float Horizon = 0.55f, FenceY = -0.58f, LawnY = -0.04f;

    // A stand, a building and what lies between them.
    const float StretchLength = 24;
    const float FirstStand = 11;

    /// <summary>Plays whoever wins, so it cheers for neither.</summary>
    public static readonly SoundEffect Jingle = new("games/math/racing/sounds/finish");

    static readonly SoundEffect Shot = new("games/math/racing/sounds/shot");
    static readonly SoundEffect Shutter = new("games/math/racing/sounds/shutter");
    static readonly Picture[] Stands = ["games/math/racing/art/stand-red", "games/math/racing/art/stand-blue"];

    /// <summary>
    /// Offsets from the stand's own position: four in the back row, and three in front that sit in
    /// the gaps between them. The index of a seat also chooses its fan, its dance and its time
    /// offset.
    /// </summary>
    static readonly Vec2[] Seats =
        [(-2.5f, 1.8f), (-0.85f, 1.8f), (0.85f, 1.8f), (2.5f, 1.8f), (-1.7f, 0.9f), (0, 0.9f), (1.7f, 0.9f)];

    static readonly string[] Cheering = [CreatureMoves.DanceHop, CreatureMoves.WinCheer, CreatureMoves.Wave, CreatureMoves.Dance];

    static readonly (CharacterDudeType Kind, CharacterDudeColor Color)[] Fans =
    [
        (CharacterDudeType.Triangle, CharacterDudeColor.green), (CharacterDudeType.Ghost, CharacterDudeColor.red),
        (CharacterDudeType.Star, CharacterDudeColor.yellow), (CharacterDudeType.Moppy, CharacterDudeColor.blue),
        (CharacterDudeType.Cornflake, CharacterDudeColor.orange), (CharacterDudeType.Yeti, CharacterDudeColor.blue),
        (CharacterDudeType.Sausage, CharacterDudeColor.red), (CharacterDudeType.Donut, CharacterDudeColor.green),
        (CharacterDudeType.Jeans, CharacterDudeColor.orange),
    ];

    // A finisher comes to rest a little past the line.
    float FinishLine => distance - 1.3f;

    public void Build()
    {
        // Scenery is painted to 12 beyond the distance, so it still continues behind the last
        // stand, which is at distance + 5.2.
        var (land, end) = (venue.Landscape, distance + 12);
        var back = land.Paint(scene.Scenery(), Horizon, travel: end);
        // The row's end is scaled by the same 0.8 as its layer, so the two change together. For a
        // distance of 100, end is 112 and the trees stop at 93.6.
        back.Layer(0.8f).Row(land.Trees, from: -7, to: end * 0.8f + 4, y: Horizon - 0.2f, gap: 6.5f, scale: 0.58f);
        back.Row(land.Bushes, from: -6, to: end, y: LawnY + 0.12f, gap: 7, scale: 0.6f);

        // The last stand is just past the finish. Nothing stands behind the start or the arch, where there is enough to see.
        var count = (int)MathF.Round(distance / StretchLength);
        // Stretches are fitted so that the closing stand lands exactly on distance + 5.2. For 100,
        // count is 4 and length is 94.2 / 4 = 23.55, with stands at 11, 34.55, 58.1, 81.65 and
        // 105.2. The distance must be above 12 for there to be a stretch at all.
        var length = (distance + 5.2f - FirstStand) / count;
        List<Sprite> placards = [AddPlacard(back, x: -3.8f)];
        for (var i = 0; i < count; i++)
        {
            var x = FirstStand + i * length;
            AddStand(back, x, i);
            // Each stretch uses up two props, an even index here and the odd one after it below,
            // so neighbours differ while the list has two or more. Props and Buildings must not be
            // empty, because a remainder by zero throws.
            Put(back, venue.Props[2 * i % venue.Props.Count], x + length * 0.2f);
            Put(back, venue.Buildings[i % venue.Buildings.Count], x + length * 0.42f);
            // The last stretch ends with a stand in place of a placard and a prop. At a distance
            // of 100 those would be at about 96.7 and 100, right behind the arch at 98.7.
            if (i == count - 1)
                AddStand(back, x + length, count);
            else
            {
                placards.Add(AddPlacard(back, x + length * 0.64f));
                Put(back, venue.Props[(2 * i + 1) % venue.Props.Count], x + length * 0.78f);
            }
        }
        // Spawned after the loop, when the list is complete. Environment swaps the pictures in its
        // OnStart.
        scene.Spawn(new Environment { PlacardSprite = venue.Emblem, Placards = placards });

        back.Root.Spawn(new Strip { Picture = venue.Fence, Color = back.Light }, (0, FenceY));
        back.Root.Spawn(new Strip { Picture = venue.Road, Color = back.Light }, (0, RoadY));
        // A racer whose middle is at x 0 has its nose exactly on this line.
        back.Root.AddSprite("games/math/racing/art/start-line", (venue.RacerReach, RoadY));
        back.Root.AddSprite("games/math/racing/art/finish-line", (FinishLine, RoadY));
        AddArch();
        AddCamera(x: distance / 2 + 2);
        AddCamera(x: FinishLine - 3.2f);
        land.PaintFront(scene.Scenery(SortingLayer.Foreground), travel: end);
    }

    /// <summary>The referee on his podium, facing the racers at the start.</summary>
    public MathRaceReferee AddReferee()
    {
        Vec2 foot = (5.6f, FenceY - 0.1f);
        scene.Root.AddSprite("games/math/racing/art/podium", foot, scale: 0.62f);
        var rig = scene.Add("Referee", foot + (0, 0.42f)).Attach(new Rig("games/math/racing/referee"));
        // Small enough that the popper he raises to start stays under the problem card, which shows as he fires.
        rig.Node.Scale = 0.56f;
        var (machine, _, right) = Facing.AddTo(rig, startsLeft: true);
        // The zone starts disabled, and MathRaceReferee enables it only in the race where he
        // greets. It has to be on the rig's own node, where he looks for it. Layers 1 and 2 give
        // the mask 2 + 4 = 6.
        AddZone(rig.Node, width: 2, PlayerLayer, RivalLayer).Enabled = false;

        var fire = rig.Node.Add("Fire", (-1.6f, 2.8f));
        // Switched off before the shot's source is attached, so that StartRace sets off sound,
        // puff and confetti together by activating this one node.
        fire.Active = false;
        fire.Spawn(Kit.Confetti(50));
        fire.Spawn(Kit.Puff());
        fire.Attach(Shot.Source()).PlayOnEnable = true;
        return rig.Node.Attach(new MathRaceReferee
        {
            Skeleton = rig,
            IdleAnimation = "idle",
            StartAnimation = "start",
            GreetingAnimation = "greeting",
            GuncheckAnimation = "guncheck",
            Fire = fire,
            DirectionController = machine,
            RightDirection = right,
        });
    }

    /// <summary>A zone across both lanes that senses the racers on some layers.</summary>
    public static BoxCollider AddZone(Node node, float width, params int[] layers) =>
        node.Attach(new BoxCollider { Size = (width, 12), Senses = layers.Sum(layer => 1 << layer) });

    static void AddStand(Scenery back, float x, int index)
    {
        // The crowd node stays active and carries the components, while only the fans below the
        // stand are put to sleep. OnlyInView could not wake them from a node that it had switched
        // off itself.
        var crowd = back.Root.Add("Crowd", (x, LawnY));
        var stand = Put(back, Stands[index % Stands.Length], x).Node;
        var fans = stand.Add("Fans");
        foreach (var (seat, at) in Seats.Index())
        {
            // Seven seats draw on nine fans, so nobody appears twice in one stand. Stand 1 starts
            // at fan 4 and runs 4 to 8, then 0 and 1. A step of 4 gives nine different line-ups
            // before one repeats.
            var (kind, color) = Fans[(index * 4 + seat) % Fans.Length];
            var fan = fans.Spawn(new Rig(Cast.CreatureRig(kind)) { Color = back.Light }, at);
            fan.Node.Scale = 0.46f;
            // Four dances for seven seats mean that some fans share one. The offset of 0.37
            // seconds per seat keeps them out of step.
            fan.Wear($"colors/{color}").Play(0, Cheering.Around(index + seat), loop: true).TrackTime = seat * 0.37f;
        }

        crowd.Attach(new OnlyInView { Content = fans, Reach = 5 });
        // Rivals are not sensed, so only the player can set off a cheer. The zone begins 4 before
        // the middle of the stand.
        AddZone(crowd, width: 8, PlayerLayer);
        crowd.Attach(new RaceCrowd
        {
            AudioSource = crowd.Attach(Sfx.Applause.Source()),
            AudioClips = [Sfx.Applause.Clip, "games/math/racing/sounds/whistles", "games/math/racing/sounds/horns"],
            BaseVolume = 0.4f,
            VolumeFactor = 0.2f,
        });
    }

    /// <summary>
    /// Returns the cup and not the board, because the cup is what Environment replaces with the
    /// venue's emblem.
    /// </summary>
    static Sprite AddPlacard(Scenery back, float x) =>
        Put(back, "games/math/racing/art/placard", x).Node.AddSprite("games/math/racing/art/cup", (0, 1.08f));

    void AddArch()
    {
        var arch = scene.Add("Arch", (FinishLine, RoadY));
        arch.AddSprite("games/math/racing/art/arch-back");
        arch.AddSprite("games/math/racing/art/arch-front", order: FrontOrder);

        // Covers the last unit before the finish line. FinishArc reacts to the exit, so the
        // confetti waits until the whole collider of the racer is past the line.
        var zone = arch.Add("Zone", (-0.5f, 0));
        AddZone(zone, width: 1, PlayerLayer, RivalLayer);
        zone.Attach(new FinishArc
        {
            ConfettiFront = [Popper((-3.6f, -1.7f), FrontOrder), Popper((1.8f, -1.7f), FrontOrder)],
            ConfettiBack = [Popper((-0.4f, 1.28f), 0), Popper((3.2f, 1.28f), 0)],
        });

        // Returns the confetti node alone: the popper stays in sight, and FinishArc activates only
        // its burst.
        Node Popper(Vec2 at, int order)
        {
            var popper = arch.AddSprite("games/math/racing/art/popper", at, order, scale: 0.8f);
            var confetti = popper.Node.Add("Confetti", (0, 1.2f));
            confetti.Active = false;
            confetti.Spawn(Kit.Confetti(60)).Order = order + 1;
            confetti.Attach(Sfx.Pop.Source()).PlayOnEnable = true;
            return confetti;
        }
    }

    void AddCamera(float x)
    {
        var camera = scene.Root.AddSprite("games/math/racing/art/camera", (x, FenceY - 0.06f), scale: 0.66f).Node;
        AddZone(camera, width: 1, PlayerLayer, RivalLayer);
        camera.Attach(new RaceCamera { Flash1 = Flash(-0.62f), Flash2 = Flash(0.62f) });

        Node Flash(float side)
        {
            var flash = camera.Add("Flash", (side, 2.54f));
            flash.Active = false;
            flash.Attach(Shutter.Source()).PlayOnEnable = true;
            // The burst deactivates its node when done, so the next racer to pass can activate it,
            // and its shutter sound, again.
            flash.Attach(new Particles
            {
                Pictures = ["games/math/racing/art/flash"],
                Burst = 1,
                Duration = 0.1f,
                Lifetime = 0.35f,
                EndScale = 1.6f,
                WhenDone = ParticlesEnd.Deactivate,
            });
            return flash;
        }
    }

    static Sprite Put(Scenery back, Picture picture, float x)
    {
        var sprite = back.Root.AddSprite(picture, (x, LawnY), scale: 0.8f);
        sprite.Color = back.Light;
        return sprite;
    }
}
