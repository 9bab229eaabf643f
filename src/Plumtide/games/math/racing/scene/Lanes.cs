using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>Puts racers on the track, and gives them their cameras, dust and glances.</summary>
public sealed class Lanes(Scene scene, float distance)
{
    // The track is seen from the side and a little from above: the far lane is drawn higher and further right.
    static readonly Vec2 Near = (-0.62f, -0.68f), Far = (0.62f, 0.56f);

    static readonly Color[] Rainbow =
        [Palette.Red.Base, Palette.Orange.Base, Palette.Yellow.Base, Palette.Green.Base, Palette.Blue.Base, Palette.Plum.Base];

    /// <summary>Puts a rig in the near lane, under a node that the view follows, and returns that node.</summary>
    public Node AddPlayer(Rig rig, float scale)
    {
        var racer = Add("Player", rig, scale, Near, RaceTrack.PlayerOrder, RaceTrack.PlayerLayer);
        scene.Camera.Node.Attach(new CameraBrain { BlendSeconds = 1.2f });
        AddCamera(racer, screenX: 0.27f, priority: 0).Enabled = true;
        return racer;
    }

    public Node AddRival(Rig rig, float scale) => Add("Rival", rig, scale, Far, RaceTrack.RivalOrder, RaceTrack.RivalLayer);

    /// <summary>A camera on a racer that waits to be enabled.</summary>
    public VirtualCamera AddCamera(Node racer, float screenX = 0.36f, int priority = 1) => scene.Spawn(new VirtualCamera
    {
        Enabled = false,
        Priority = priority,
        Framing = new() { Target = racer, ScreenX = screenX, Damping = 1.1f, MaxX = distance + 11 },
    });

    /// <summary>Streaks in the colours of the rainbow, from a place on a rig.</summary>
    public static Node AddTrail(Rig rig, Vec2 at) => rig.Node.Spawn(new Particles
    {
        Pictures = ["games/math/racing/art/streak"],
        Colors = Rainbow,
        Order = rig.Order - 1,
        Loop = true,
        Trails = true,
        Rate = 60,
        Area = (40, 170),
        Lifetime = (0.4f, 0.6f),
        Size = (1.2f, 2),
        EndScale = 0.4f,
    }, at).Node;

    /// <summary>Lets a racer raise dust from a place on its rig, glance about and react to the other one.</summary>
    public static void Enliven(RaceCharacterController racer, Vec2 dustAt, string[] glances)
    {
        var puffs = racer.Skeleton.Node.Spawn(new Particles
        {
            Pictures = [KitArt.Puff],
            Colors = [Color.White.WithAlpha(0.7f)],
            Order = racer.Skeleton.Order - 1,
            Loop = true,
            Trails = true,
            Direction = 150,
            Spread = 40,
            Speed = (60, 140),
            Lifetime = (0.45f, 0.7f),
            Size = (0.3f, 0.5f),
            EndScale = 1.8f,
            FadeOut = 0.7f,
        }, dustAt);
        racer.Node.Attach(new Dust { Racer = racer, Puffs = puffs });
        if (racer is RacePlayerController player)
            AnswerEffects.Of(player);

        var zone = racer.Node.Add("Interaction");
        RaceTrack.AddZone(zone, width: 7, racer is RacePlayerController ? RaceTrack.RivalLayer : RaceTrack.PlayerLayer);
        zone.Attach(new InteractionController
        {
            Character = racer,
            LookTopDownAnimations = glances,
            LookBackAnimation = "look-back",
            OvertakeAnimation = "overtaken",
        });
    }

    /// <summary>Shows on the racer itself what an answer did, for a child whose eyes are on the track.</summary>
    public static void ShowAnswer(RacePlayerController player, bool isCorrect, SoundEffect boost, SoundEffect mistake)
    {
        var effects = AnswerEffects.Of(player);
        (isCorrect ? effects.Right : effects.Wrong).PlayAgain();
        (isCorrect ? boost : mistake).Play(volume: 0.7f);
    }

    Node Add(string name, Rig rig, float scale, Vec2 lane, int order, int layer)
    {
        var racer = scene.Add(name, (0, RaceTrack.RoadY));
        racer.Attach(new BoxCollider { Size = (0.2f, 1), Layer = layer });
        racer.Spawn(rig, lane);
        (rig.Node.Scale, rig.Order) = (scale, order);
        return racer;
    }

    // Made with the level and played again at every answer: a new effect at each tap made its frame slow.
    sealed class AnswerEffects : Component
    {
        public required Particles Right { get; init; }
        public required Particles Wrong { get; init; }

        public static AnswerEffects Of(RacePlayerController player) => player.Node.Get<AnswerEffects>() ?? player.Node.Attach(new AnswerEffects
        {
            Right = Kit.Sparkles(radius: 260).Keep(player.Skeleton.Node, (0, 2.2f)),
            Wrong = Kit.Puff().Keep(player.Skeleton.Node, (-1.2f, 0.5f)),
        });
    }
}
