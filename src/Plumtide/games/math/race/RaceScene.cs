/*
 * Puts together the scene of the race on foot. House passes Build on to MathHouse.For, and Build
 * sets up one level: the track, the lanes, the two racers, the panel with the sums, the game that
 * ties them together, and the displays that follow the game. AddUnicorn and AddRabbit make the
 * racers, and Stadium chooses the surroundings.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.PT.Maths;

/// <summary>The race on foot: the unicorn against a rabbit, on a running track that goes through the year.</summary>
public static class RaceScene
{
    const string Rabbit = "games/math/race/rabbit";

    // What a right answer adds, in base speeds. Tapping at random holds about one of these.
    const float Gain = 1.4f;

    /// <summary>
    /// Shared by the track, the lanes, both racers and the game, which must agree on how long the
    /// race is.
    /// </summary>
    static readonly MathRaceParameters Parameters = new(BaseSpeed: 0.6f, RaceDistance: 126);

    public static SectionGroupAsset House(MathSection sums) =>
        MathHouse.For(sums, "Race", "race.title", "games/math/race", Build);

    static void Build(Scene scene, MathLevel level)
    {
        var track = new RaceTrack(scene, Stadium(level), Parameters.RaceDistance);
        track.Build();

        var lanes = new Lanes(scene, Parameters.RaceDistance);
        // Picked once, because the rabbit on the track and its portrait in the progress bar must
        // wear the same fur.
        var fur = level.Stage("fur/sandy", "fur/grey", "fur/brown");
        var player = AddUnicorn(lanes);
        var sums = scene.Ui.Spawn(MathHud.ChoicePanel(showAnswer: false));
        // This handler shows the answer on the player. RaceGame subscribes to the same event by
        // itself in Listen, and passes the answer to OnAnswered.
        sums.OnProblemAnswered += (isCorrect, _) => Lanes.ShowAnswer(player, isCorrect, Sfx.Whoosh, Sfx.Thud);

        // The panel goes in twice, as the source of the problems and as the node of the task. The
        // rival's speed is worked out from the level's seconds, while the player's factor is the
        // same at each level.
        var game = scene.Root.Attach(new RaceGame
        {
            Player = player,
            Enemy = AddRabbit(lanes, fur, Parameters.SpeedFactorOver(MathRaceParameters.RivalSeconds(level))),
            Referee = track.AddReferee(),
            MathTask = MathTask.Run,
            LevelLoader = scene.Spawn(new MathLevelLoader()),
            RaceParameters = Parameters,
            TaskPanel = sums.Node,
            ProblemController = sums,
            BgMusic = scene.OwnMusic(Tunes.Race),
            FinishMusic = scene.Spawn(RaceTrack.Jingle.Source()),
        });
        RaceHud.AddProgressBar(scene, game, Portrait.Unicorn(), new(new Rig(Rabbit) { Animation = "idle" }.Wear(fur), (18, 278)));
        RaceHud.AddCountDown(scene, game, "race.prompt", "games/math/race/art/shoe");
        // Comes last, when the game, its racers and the displays are all in place.
        scene.BeginTask();
    }

    static Venue Stadium(MathLevel level) => new()
    {
        Landscape = level.Stage(Landscape.Spring, Landscape.Farm, Landscape.Highlands, Landscape.Autumn, Landscape.Twilight),
        Road = "games/math/race/art/track",
        Fence = "games/math/race/art/fence",
        Emblem = "games/math/race/art/shoe",
        Buildings = ["games/math/race/art/kiosk", "games/math/race/art/stopwatch", "games/math/race/art/winners"],
        Props = [Scenery.Art("props/balloons"), "games/math/race/art/hurdle", Scenery.Art("props/lamp")],
        RacerReach = 0.8f,
    };

    /// <summary>
    /// The unicorn has mistake animations and the rabbit has none, since it is the child's answers
    /// that can be wrong.
    /// </summary>
    static RacePlayerController AddUnicorn(Lanes lanes)
    {
        var rig = Cast.Unicorn("games/math/race/runner").Dressed();
        var racer = lanes.AddPlayer(rig, scale: 0.66f);
        var player = racer.Attach(new RacePlayerController
        {
            RaceParameters = Parameters,
            SpeedFactor = Gain,
            CharacterCamera = lanes.AddCamera(racer),
            Skeleton = rig,
            IdleAnimation = UnicornMoves.Idle,
            PrepareAnimations = [UnicornMoves.IdleStretch, UnicornMoves.Jump, UnicornMoves.Wave],
            MoveAnimations = [UnicornMoves.Walk, "jog", "sprint", "dash"],
            MistakeAnimations = ["falter", "trip"],
            WinAnimation = "victory",
            BaseAnimationScale = 0.7f,
            AnimationScaleFactor = 0.07f,
            Trail = Lanes.AddTrail(rig, (-1.2f, 1.7f)),
        });
        Lanes.Enliven(player, dustAt: (-0.5f, 0.2f), ["look-up", "look-about"]);
        return player;
    }

    /// <summary>
    /// The speed factor comes from Build and is the one thing here, besides the fur, that changes
    /// with the level.
    /// </summary>
    static RaceRabbitController AddRabbit(Lanes lanes, string fur, float speedFactor)
    {
        var rig = new Rig(Rabbit) { Animation = "idle" }.Wear(fur);
        var racer = lanes.AddRival(rig, scale: 0.64f);
        var rabbit = racer.Attach(new RaceRabbitController
        {
            RaceParameters = Parameters,
            SpeedFactor = speedFactor,
            CharacterCamera = lanes.AddCamera(racer, priority: 2),
            Skeleton = rig,
            IdleAnimation = "idle",
            PrepareAnimations = ["stretch", "bounce"],
            MoveAnimations = ["hop", "somersault", "run"],
            WinAnimation = "win",
        });
        Lanes.Enliven(rabbit, dustAt: (-0.5f, 0.2f), ["look-up", "look-down"]);
        return rabbit;
    }
}
