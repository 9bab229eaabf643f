/*
 * Builds a bowling level and wires its parts together. Build paints the rink, then makes the
 * spectators, snowmen, bowler and answer panel, and hands them to a BowlingGame along with the
 * ball, scoreboard and sounds. From then on the game drives them through events, while
 * CelebrateHits adds its own listener to each snowman for the cheering and the particles. The
 * bowler must exist before the ball, which follows a bone of the bowler's rig. BeginTask comes
 * last, when everything is in place.
 */
using Oskary.Infrastructure.SceneBehaviours;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>Snowman bowling: its house, and the builder of its levels.</summary>
public static class BowlingScene
{
    public const string HouseId = "Bowling";

    /// <summary>
    /// A higher order lies further forward: the ball passes in front of the snowmen and behind the
    /// bowler.
    /// </summary>
    const int SnowmanOrder = 5, BallOrder = 10, BowlerOrder = 15;
    /// <summary>
    /// A layer number, not a mask. The snowmen's colliders sense 1 &lt;&lt; 1 = 2, the bit of this
    /// layer alone.
    /// </summary>
    const int BallLayer = 1;

    /// <summary>
    /// Feeds both the game and the row of stars, so the two agree. ScoreboardIcons lights the star
    /// at round - 1, and a higher round count in the game alone would run past its end.
    /// </summary>
    static readonly MathBowlingParameters Rules = new();
    static readonly string[] Hats = ["beanie", "earmuffs", "bucket", "top-hat", "crown"];
    static readonly SoundEffect Hit = new("games/math/bowling/sounds/hit");
    static readonly SoundEffect Win = new("games/math/bowling/sounds/win");

    public static SectionGroupAsset House(MathSection sums) =>
        MathHouse.For(sums, HouseId, "bowling.title", "games/math/bowling", Build, MathHouse.FewerLevelsUpToTen(sums));

    static void Build(Scene scene, MathLevel level)
    {
        var rink = level.Stage(IceRink.Day);
        rink.Paint(scene);

        // Word gets round: later levels draw a larger crowd, and grander snowmen.
        var spectators = scene.Spawn(
            Spectators.Row(level.Stage(3, 4, 5, 5, 6), gap: 1.15f, scale: 0.5f, level.Number, order: 0), IceRink.Bench);
        // Takes the hats from the front of the list, so its order matters: a count of 3 stops at
        // the bucket, and only 5 lets the crown in.
        var hats = Hats[..level.Stage(3, 3, 4, 4, 5)];
        // Several are needed because the next snowman is called while the last may still be
        // falling. The game picks among them at random.
        BowlingSnowman[] snowmen = [.. Enumerable.Range(0, 4).Select(_ => AddSnowman(scene, hats))];
        var player = AddBowler(scene);

        var sums = scene.Ui.Spawn(MathHud.ChoicePanel(showAnswer: true));
        if (level.Number == 1)
        {
            var tour = sums.Node.Spawn(
                new HandTour { Choices = [.. sums.AnswerOptions.Select(option => option.Node)], Offset = (84, 16) });
            // The pointing hand goes at the first answer, whether right or wrong.
            sums.OnProblemAnswered += (_, _) => tour.Node.Destroy();
        }

        scene.Root.Attach(new BowlingGame
        {
            RoundsCount = Rules.RoundsCount,
            LivesCount = Rules.LivesCount,
            Player = player,
            Ball = AddBall(scene, player.Skeleton, rink.BallColor),
            LevelLoader = scene.Spawn(new MathLevelLoader()),
            TaskPanel = sums.Node,
            ProblemController = sums,
            Scoreboard = scene.Ui.Spawn(MathHud.Stars(Rules.RoundsCount)),
            Snowmen = snowmen,
            SnowmenSpawnPoint43 = (5.2f, IceRink.LaneY, 0),
            SnowmenSpawnPoint169 = (6, IceRink.LaneY, 0),
            SnowmenSpawnPointWide = (6.4f, IceRink.LaneY, 0),
            BgMusic = scene.OwnMusic("games/math/bowling/sounds/music"),
            FinishMusic = scene.Spawn(Win.Source()),
            HitSound = scene.Spawn(Hit.Source()),
            Crowd = scene.Spawn(new RaceCrowd
            {
                AudioSource = scene.Spawn(Sfx.Cheer.Source()),
                AudioClips = [Sfx.Cheer.Clip, Sfx.Applause.Clip],
                AutoPlay = false,
            }),
        });
        foreach (var snowman in snowmen)
            CelebrateHits(scene, snowman, spectators);
        scene.BeginTask();
    }

    // The effects are made with the level, last so as to be drawn over the rest, and only played again at each hit.
    static void CelebrateHits(Scene scene, BowlingSnowman snowman, Spectators spectators)
    {
        // Each snowman has a pair of effects of its own.
        var (burst, sparkles) = (SnowBurst().Keep(scene.Root), Kit.Sparkles(radius: 260).Keep(scene.Root));
        snowman.HitTarget += () =>
        {
            // The position is read at the moment of the hit, since the game moves the snowman to
            // its spawn point each time. With its feet at -2.38, the snow bursts at -1.18 and the
            // sparkles at -0.58.
            spectators.Cheer();
            PlayAt(burst, snowman.Node.Position.XY + (0, 1.2f));
            PlayAt(sparkles, snowman.Node.Position.XY + (0, 1.8f));
        };
    }

    static void PlayAt(Particles effect, Vec2 at)
    {
        effect.Node.LocalPosition = (at.X, at.Y, 0);
        effect.PlayAgain();
    }

    static BowlingPlayer AddBowler(Scene scene)
    {
        var rig = scene.Spawn(Cast.Unicorn("games/math/bowling/bowler").Dressed(), at: (-6.9f, IceRink.LaneY));
        rig.Order = BowlerOrder;
        return rig.Node.Attach(new BowlingPlayer
        {
            Skeleton = rig,
            IdleAnimation = "bowling/idle",
            ShootAnimation = "bowling/shoot",
            FailAnimation = "bowling/fail",
        });
    }

    static BowlingBall AddBall(Scene scene, Rig bowler, string color)
    {
        // Follows the bone named "ball" through the bowler's animation. The ball's
        // ParentConstraint takes this node as its source, so the ball moves with the hand while
        // that constraint is enabled.
        var hand = bowler.Node.Spawn(new SkeletonBoneFollower { SkeletonRenderer = bowler, BoneName = "ball" }).Node;
        var ball = scene.Add("Ball");
        ball.AddSprite($"games/math/bowling/art/ball#{color}", order: BallOrder);
        ball.Attach(new CircleCollider { Radius = BowlingBall.Radius, Layer = BallLayer });

        var shadow = scene.Root.AddSprite("games/math/bowling/art/ball#shadow", (0, IceRink.LaneY));
        // Follows the ball sideways only, so the shadow stays on the lane when the ball is lifted
        // or bounces.
        shadow.Node.Attach(new PositionConstraint { Source = ball, FollowY = false });
        // The body starts out kinematic, so the first HoldBall sees a ball already in hand and
        // skips the puff and the scaling. The floor is for the ball's centre: -2.38 + 0.54 =
        // -1.84, which lets its lower edge touch the lane.
        return ball.Attach(new BowlingBall
        {
            BallHolder = ball.Attach(new ParentConstraint { Source = hand }),
            Ball = ball.Attach(new Body { IsKinematic = true, Floor = IceRink.LaneY + BowlingBall.Radius, Bounciness = 0.45f }),
            Gloss = ball.AddSprite("games/math/bowling/art/ball#gloss", order: BallOrder).Node,

            // A strike must land before the next snowman comes, 1.4 s after the tap; a miss must stop well short.
            CorrectForce = (880, -200),
            FailForce = (170, 170),
        });
    }

    static BowlingSnowman AddSnowman(Scene scene, string[] hats)
    {
        // Stays inactive until the game places it and calls SpawnTarget. After a hit it turns
        // itself off again, at the end of its prepare animation.
        var node = new Node("Snowman") { Active = false };

        // The next one appears while the last is still falling, and must not take it for the ball.
        node.Attach(new CircleCollider { Radius = 0.9f, Offset = (0, 0.85f), Senses = 1 << BallLayer });
        var snowman = scene.Spawn(node.Attach(new BowlingSnowman
        {
            Skeleton = node.Attach(new Rig("games/math/bowling/snowman") { Order = SnowmanOrder }),
            Skins = hats,
            AppearAnimation = "appear",
            IdleAnimation = "idle",
            DestroyAnimation = "destroy",
            PrepareAnimation = "prepare",
        }));
        return snowman;
    }

    /// <summary>
    /// Drawn at the bowler's order, so the snow flies in front of both the snowman and the ball.
    /// </summary>
    static Particles SnowBurst() => new()
    {
        Pictures = ["games/math/bowling/art/snowball"],
        Order = BowlerOrder,
        Burst = 34,
        Duration = 0.1f,
        Area = (120, 160),
        Direction = 75,
        Spread = 150,
        Speed = (400, 1200),
        Gravity = 2000,
        Lifetime = (0.5f, 0.95f),
        Size = (0.6f, 1.7f),
        EndScale = 0.5f,
    };
}
