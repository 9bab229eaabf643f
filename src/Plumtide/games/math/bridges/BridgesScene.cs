/*
 * Lays out a whole level along the x axis: river and islands, bridges, the player, and the houses
 * and friends from which one of each is later chosen. Build works out positions from the size of
 * the equations, hands the parts to a BridgesTask, and lets AddFeedback tie stars, sounds and
 * sparkles to the events. Houses and friends come out of their builders inactive and wait for
 * BridgesTask.Play.
 */
using Oskary.Infrastructure.Runtime.OsselExtensions;
using Oskary.Infrastructure.SceneBehaviours;
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Outfits;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>Builds a level of the bridges. Later levels have more of them, and lie later in the year.</summary>
static class BridgesScene
{
    const int PlayerOrder = 10;

    static readonly SoundEffect Creak = new("games/math/bridges/sounds/creak");

    public static void Build(Scene scene, MathLevel level)
    {
        // Asked just for its sizes here; BridgesProblemController gets a generator of its own for
        // the problems. The slots and answer blocks built from these numbers have to match what
        // that one draws.
        var equations = LevelProblemsController.GetBridgesProblemGenerator(level.Sums, level.Number);
        var span = equations.NumberOfBlocks * BridgeKit.BlockPitch;
        // Centres lie one bridge and one island apart. With five blocks the span is 8.5, so they
        // are at 0, 14.9, 29.8 and so on, and after three bridges home is at 42.65.
        float[] centres = [.. Enumerable.Range(0, level.Stage(3, 4, 4, 5)).Select(i => i * (span + River.IslandWidth))];
        var home = centres[^1] + span / 2 + 8.6f;
        level.Stage(River.Stages).Paint(scene, centres, span);
        scene.BeginTask();

        Bridge[] bridges = [.. centres.Select(centre => scene.AddBridge(centre, equations.NumberOfBlocks, equations.NumberOfOptions))];
        var stand = bridges[0].Point.Position.X;
        // Starts 3.5 units left of the first waiting point, so that there is a way to walk in.
        // With five blocks, stand is -5.75 and screenX below comes to about 0.2.
        var player = scene.Spawn(Player(), (stand - 3.5f, River.Deck));
        scene.Follow(player.Node, screenX: 0.5f + stand / 19.2f, minX: -9.6f, maxX: home + 6.4f);

        var task = scene.Root.Attach(new BridgesTask
        {
            Player = player,
            MovementSpeed = 5,
            LevelLoader = scene.Spawn(new MathLevelLoader()),
            ProblemController = scene.Spawn(new BridgesProblemController()),
            FinishPoint = scene.Add("Finish", (home - 5.2f, River.Deck)),
            Bridges = bridges,
            HousesPool =
            [
                .. ((Picture[])["games/math/bridges/art/cottage", "games/math/bridges/art/teapot", "games/math/bridges/art/tower"])
                    .Select(walls => scene.Spawn(House(walls), (home, River.Deck + 0.1f))),
            ],
            CharactersPool = [.. Enum.GetValues<CharacterDudeType>().Select(kind => scene.Spawn(Host(kind)))],
            BgMusic = scene.OwnMusic("games/math/bridges/sounds/over-the-water"),
        });
        AddFeedback(scene, task, withHand: level.Number == 1);
    }

    static void AddFeedback(Scene scene, BridgesTask task, bool withHand)
    {
        var (stars, prompt) = scene.AddStarsAndPrompt(task.Bridges.Count, "bridges.prompt");
        task.ProblemController.OnProblemUpdated += (problem, bridge, isFirst) =>
        {
            if (isFirst && withHand)
                BridgesLesson.Show(problem, bridge);
        };
        task.ProblemController.OnProblemAnswered += (_, isCorrect) =>
        {
            (isCorrect ? Sfx.Right : Sfx.Wrong).Play();
            if (!isCorrect)
                return;

            // Bridges are solved from left to right, so the number of stars already lit is the
            // index of the bridge just solved, 0 for the first. Lighting a star anywhere else
            // would send the sparkles to the wrong bridge.
            task.Bridges[stars.Lit++].ProblemSlots.ForEach(slot => Kit.Sparkles(7, radius: 130).PlayOnce(slot.Node));
            prompt.Node.Active = false;
        };
        task.Delivered += () =>
        {
            Sfx.Cheer.Play();
            Kit.Confetti().PlayOnce(scene.Ui);
        };
    }

    static BridgesPlayer Player()
    {
        var rig = Cast.Unicorn("games/math/bridges/courier");
        (rig.Order, rig.Node.Scale) = (PlayerOrder, 0.7f);
        // One handle serves the outfit and both facings, so that they act on the same rig.
        var handle = rig.Node.Attach(new SkeletonAnimationComponent { SkeletonAnimation = rig });
        var outfit = rig.Node.Add(new Node("Outfit") { Active = false });
        var facing = rig.Node.Add("Facing");
        var (right, left) = (Side("Right", 1), Side("Left", -1));
        facing.Attach(new StateMachine { InitialState = right });
        return rig.Node.Attach(new BridgesPlayer
        {
            Skeleton = rig,
            PresentSkinNames = ["presents/red", "presents/teal", "presents/blue", "presents/yellow"],
            InventorySkin = outfit.Attach(new InventorySkin { SkinableObject = outfit.Attach(new SkinableObject { OsselComponent = handle }) }),
            IdleAnimationName = "carry/idle",
            WalkAnimationName = "carry/walk",
            ThinkAnimationName = "carry/think",
            WinAnimationName = "carry/win",
            FailAnimationName = "carry/fail",
            CycleConfiguration = new(),
            Right = right,
            Left = left,
        });

        // The SkeletonDirection and the State have to share a node, because BridgesPlayer.Move
        // looks up the direction on the node of the State it sets.
        State Side(string name, int multiplier)
        {
            var side = facing.Add(name);
            side.Attach(new SkeletonDirection { AnimationComponent = handle, FlipX = multiplier < 0, Multiplier = multiplier });
            return side.Attach(new State());
        }
    }

    /// <summary>
    /// HostPlace is a child of the scaled node, so the friend stands 2.5 * 0.92 = 2.3 units left of
    /// the house, between it and the finish point at 5.2.
    /// </summary>
    static BridgesHouse House(Picture walls)
    {
        var node = new Node("House") { Active = false, Scale = 0.92f };
        node.AddSprite(walls);
        return node.Attach(new BridgesHouse
        {
            Door = node.AddSprite("games/math/bridges/art/door", (-0.68f, 0)).Node,
            DoorOpenAngle = -78,
            DoorOpenSound = node.Attach(Creak.Source()),
            HostPlace = node.Add("HostPlace", (-2.5f, -0.2f)),
        });
    }

    static BridgesCharacter Host(CharacterDudeType kind)
    {
        var creature = Cast.Creature(kind);
        (creature.Node.Active, creature.Node.Scale) = (false, 0.85f);
        return creature.Node.Attach(new BridgesCharacter
        {
            Character = creature,
            IdleAnimationName = CreatureMoves.IdleSway,
            WinAnimationName = CreatureMoves.WinCheer,
        });
    }
}
