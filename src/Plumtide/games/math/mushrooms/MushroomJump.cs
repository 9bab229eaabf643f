/*
 * Builds a level of the mushroom jump: an isle to start from, pairs of points across the pond and
 * an isle with friends at the finish, all handed to an MJTask that runs the game. The level sets
 * the number of pairs, the pond and how many odd platforms join the pools. AddFeedback and, on
 * level 1, AddHand listen to the task's events and add stars, splashes and a pointing hand without
 * steering the game.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>The mushroom jump's house and its levels. Later ones cross more water, later in the day, on odder things.</summary>
public static class MushroomJump
{
    const float Pitch = 6.6f, Start = -4.9f, FirstPair = 2;

    // Between the orders of the waves, so that each row sinks behind the waves in front of it.
    const int BackOrder = Pond.MiddleOrder - 2, FrontOrder = Pond.FrontOrder - 2, PlayerOrder = Pond.FrontOrder + 1;

    static readonly SoundEffect Spring = new("games/math/mushrooms/sounds/spring"), Squish = new("games/math/mushrooms/sounds/squish");

    public static SectionGroupAsset House(MathSection sums) =>
        MathHouse.For(
            sums, nameof(MushroomJump), "mushrooms.title", "games/math/mushrooms", Build,
            frame: MathHouse.Frame with { PauseLock = PauseLock.BeforeClosingWhenWon });

    static void Build(Scene scene, MathLevel level)
    {
        var pairs = level.Stage(3, 4, 5, 5, 6);
        // With 3 pairs this is 2 + 3 * 6.6 + 1.6 = 23.4. The landing spot lies 1.7 to the left, at
        // 21.7, which is 6.5 past the middle of the last pair and so about one Pitch.
        var finish = FirstPair + pairs * Pitch + 1.6f;
        var pond = level.Stage(Pond.Stages);
        pond.Paint(scene, travel: finish);
        scene.BeginTask();

        pond.AddIsle(scene.Root, (Start - 1.4f, Pond.IsleY), FrontOrder);
        var rig = scene.Spawn(Cast.Unicorn("games/math/mushrooms/pogo").Dressed(), (Start, Pond.IsleY + Pond.IsleHeight));
        (rig.Order, rig.Node.Scale) = (PlayerOrder, 0.62f);
        // Start / 19.2 is about -0.255, so screenX is about 0.245, which is also where Start falls
        // in a span of 19.2 that begins at minX.
        scene.Follow(rig.Node, screenX: 0.5f + Start / 19.2f, minX: -9.6f, maxX: finish + 7);

        // Crates and turtles join the mushrooms as the levels go on.
        var oddities = level.Stage(0, 1, 2, 2, 2);
        // Take adds from the front, so with one oddity the far row can get crates and the near row
        // turtles; with two, both rows can get either.
        Func<MJPlatform>[] far = [Platforms.Crate, Platforms.Turtle], near = [Platforms.Turtle, Platforms.Crate];
        var task = scene.Root.Attach(new MJTask
        {
            Player = rig.Node.Attach(new MJPlayer { Skeleton = rig }),
            JumpPoints = [.. Enumerable.Range(0, pairs * 2).Select(index => AddPoint(scene, index))],
            BgMushroomPool = [.. Platforms.FarMushrooms, .. far.Take(oddities)],
            FgMushroomPool = [.. Platforms.NearMushrooms, .. near.Take(oddities)],
            FinishLand = AddFinish(scene, pond, finish),
            MathLevelLoader = scene.Spawn(new MathLevelLoader()),
            Sfx = scene.Spawn(new MJSFX
            {
                Jump = scene.Spawn(Spring.Source()),
                Correct = scene.Spawn(Sfx.Right.Source()),
                Wrong = scene.Spawn(Sfx.Wrong.Source()),
                Splash = scene.Spawn(Sfx.Splash.Source()),
                LandSoft = scene.Spawn(Squish.Source()),
                LandHard = scene.Spawn(Sfx.Thud.Source()),
            }),
            BgMusic = scene.OwnMusic("games/math/mushrooms/sounds/pogo-polka"),
        });
        AddFeedback(scene, task, pairs);
        if (level.Number == 1)
            AddHand(task);
    }

    static MJPoint AddPoint(Scene scene, int index)
    {
        var isBack = index % 2 == 0;
        // Integer division gives both points of a pair the same base: indexes 2 and 3 start from 2
        // + 6.6 = 8.6, then the back one moves to 9.5 and the front one to 8.1.
        var node = scene.Add("Point", new Vec2(FirstPair + index / 2 * Pitch, 0) + (isBack ? (0.9f, Pond.BackY) : (-0.5f, Pond.FrontY)));
        // The platform spawned under this node belongs to this group, and AddFeedback reads the
        // order back when the player lands on a false one.
        node.Attach(new SortingGroup { Order = isBack ? BackOrder : FrontOrder });
        return node.Attach(new MJPoint { Background = isBack });
    }

    static MJPlatform AddFinish(Scene scene, Pond pond, float x)
    {
        var isle = pond.AddIsle(scene.Root, (x, Pond.IsleY), FrontOrder);
        isle.AddSprite("games/math/mushrooms/art/flag", (0.2f, Pond.IsleHeight + 0.15f)).Node.Attach(new Sway { Degrees = 1.5f });
        foreach (var (index, color) in ((CharacterDudeColor[])[CharacterDudeColor.yellow, CharacterDudeColor.blue]).Index())
        {
            var kind = (Enum.GetValues<CharacterDudeType>()).TakeRandomItem();
            isle.Spawn(Cast.Creature(kind, color), (1.1f + index * 1.8f, Pond.IsleHeight - 0.2f)).Node.Scale = 0.72f;
        }
        return Platforms.Finish(isle, landing: (-1.7f, Pond.IsleHeight));
    }

    static void AddFeedback(Scene scene, MJTask task, int pairs)
    {
        var (stars, prompt) = scene.AddStarsAndPrompt(pairs, "mushrooms.prompt");
        task.Sinking += platform =>
        {
            Sfx.Bubbles.Play();
            SplashAround(platform).Forget();
        };
        task.Reached += platform =>
        {
            prompt.Node.Active = false;
            // The finish is Correct too, so it has to be tested first; otherwise it would light a
            // star beyond the count of pairs.
            if (platform == task.FinishLand)
            {
                Sfx.Cheer.Play();
                Kit.Confetti().PlayOnce(scene.Ui);
                platform.Node.GetAllInChildren<CharacterDude>().ForEach(friend => friend.SetAnimation(CreatureMoves.Dance, isLoop: true));
            }
            else if (platform.Correct)
            {
                stars.Lit++;
                Kit.Sparkles().PlayOnce(scene.Root, platform.JumpPosition.Position.XY);
            }
            else
            {
                // It is going to sink with the platform, behind the same waves.
                task.Player.Skeleton.Order = platform.Node.GetInParents<SortingGroup>()!.Order + 1;
            }
        };

        async Task SplashAround(MJPlatform platform)
        {
            // Read before the wait: Sinking is raised before the platform starts to move, so this
            // is still its place at rest.
            var waterline = platform.Node.Position.XY;
            await Wait.Seconds(0.2f, platform.DestroyToken);
            scene.Root.Splash(waterline, width: 400);
        }
    }

    // The first move is given away: a child who does not know the rule yet would lose on it.
    static void AddHand(MJTask task)
    {
        task.Asked += Show;

        void Show(MJPlatform platform)
        {
            // Unsubscribing here keeps the hand to the first pair.
            task.Asked -= Show;
            var hand = task.Node.Spawn(Kit.Hand(), platform.ProblemContainer.Node.Position.XY + (1.75f, -0.1f));
            // A tap on either platform of the pair hides the hand, not just on the one it points
            // at.
            task.JumpPoints.ForEach(point => point.Platform!.Clicked += (_, _) => hand.Node.Active = false);
        }
    }
}
