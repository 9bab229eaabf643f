/*
 * Builds the car race for one level: Build lays the track and lanes, adds the child's car, and
 * hands that car, the rival, the digit pad and the music to a CarGame that runs the race. The
 * level picks the landscape, the rival and the rival's speed. Both cars share Parameters and get a
 * Motor, which turns their wheels; only the hero's has an engine sound to tune.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.PT.Maths;

/// <summary>The race in cars, on circuits that lead from a morning at the seaside into the night.</summary>
public static class CarRaceScene
{
    // What a right answer adds, in base speeds. Hammering on the keys seldom hits on one.
    const float Gain = 1.5f;
    const float CarScale = 0.66f;

    /// <summary>
    /// Track and lanes take their distance from here, and both cars and the game take the whole
    /// object, so a changed value reaches them together.
    /// </summary>
    static readonly MathRaceParameters Parameters = new(BaseSpeed: 0.9f, RaceDistance: 200);
    static readonly SoundEffect Rev = new("games/math/carrace/sounds/rev");
    static readonly SoundEffect Skid = new("games/math/carrace/sounds/skid");
    static readonly Vec2 Exhaust = (-2.9f, 1);

    /// <summary>
    /// Car, face and skin travel together in one entry, so the portrait on the progress bar matches
    /// the rival on the road.
    /// </summary>
    static readonly Rival[] Rivals =
    [
        new("games/math/carrace/cars/donut-car", CharacterDudeType.Donut, "colors/orange"),
        new("games/math/carrace/cars/star-car", CharacterDudeType.Star, "colors/yellow"),
        new("games/math/carrace/cars/yeti-car", CharacterDudeType.Yeti, "colors/green"),
    ];

    /// <summary>
    /// The with expression copies the shared frame and changes the pause lock for this house only.
    /// </summary>
    public static SectionGroupAsset House(MathSection sums) =>
        MathHouse.For(sums, "CarRace", "carrace.title", "games/math/carrace", Build, frame: MathHouse.Frame with { PauseLock = PauseLock.Never });

    static void Build(Scene scene, MathLevel level)
    {
        var track = new RaceTrack(scene, Circuit(level), Parameters.RaceDistance);
        track.Build();

        var lanes = new Lanes(scene, Parameters.RaceDistance);
        var rival = level.Stage(Rivals);
        var player = AddHero(lanes);
        var pad = scene.Ui.Spawn(MathHud.DigitPanel());
        // The player must exist by now, because the handler holds on to it to show a right or
        // wrong answer on the car. CarGame listens to the same event through ProblemController.
        pad.OnProblemAnswered += isCorrect => Lanes.ShowAnswer(player, isCorrect, Rev, Skid);

        var game = scene.Root.Attach(new CarGame
        {
            Player = player,
            Enemy = AddRival(lanes, rival, Parameters.SpeedFactorOver(MathRaceParameters.RivalSeconds(level))),
            Referee = track.AddReferee(),
            LevelLoader = scene.Spawn(new MathLevelLoader()),
            RaceParameters = Parameters,
            TaskPanel = pad.Node,
            ProblemController = pad,
            BgMusic = scene.OwnMusic("games/math/carrace/sounds/open-road"),
            FinishMusic = scene.Spawn(RaceTrack.Jingle.Source()),
        });
        // A second rig, since the rival's own rig is a car: the progress bar gets the creature
        // itself, in the same skin.
        var face = new Rig(Cast.CreatureRig(rival.Kind)) { Animation = CreatureMoves.Idle }.Wear(rival.Skin);
        RaceHud.AddProgressBar(scene, game, Portrait.Unicorn(), new(face, (0, 135)));
        RaceHud.AddCountDown(scene, game, "carrace.prompt", "games/math/carrace/art/helmet");
        scene.BeginTask();
    }

    /// <summary>
    /// Only the landscape changes with the level; road, fence, buildings and props stay the same.
    /// </summary>
    static Venue Circuit(MathLevel level) => new()
    {
        Landscape = level.Stage(Landscape.Seaside, Landscape.Park, Landscape.Winter, Landscape.Fair, Landscape.Night),
        Road = "games/math/carrace/art/road",
        Fence = "games/math/carrace/art/barrier",
        Emblem = "games/math/carrace/art/helmet",
        Buildings = ["games/math/carrace/art/pit", "games/math/carrace/art/tower"],
        Props = ["games/math/carrace/art/tyres", "games/math/carrace/art/pump", "games/math/carrace/art/cone"],
        RacerReach = 2.05f,
    };

    static RacePlayerController AddHero(Lanes lanes)
    {
        var rig = Cast.Unicorn("games/math/carrace/cars/hero-car").Dressed();
        var racer = lanes.AddPlayer(rig, CarScale);
        var player = racer.Attach(new RacePlayerController
        {
            RaceParameters = Parameters,
            SpeedFactor = Gain,
            CharacterCamera = lanes.AddCamera(racer),
            Skeleton = rig,
            IdleAnimation = "waiting",
            PrepareAnimations = ["rev"],
            MoveAnimations = ["roll", "cruise", "speed", "zoom"],
            MistakeAnimations = ["sputter", "skid"],
            WinAnimation = "victory",
            AnimationScaleFactor = 0.05f,
            Trail = Lanes.AddTrail(rig, (-2.6f, 1.5f)),
        });
        // The hum loops from the moment it is enabled, and Motor sets its volume: 0.3 while the
        // car waits at the start, 0.6 while the race is active, 0 once it is over.
        var hum = racer.Attach(Sfx.Engine.Source(loop: true));
        hum.PlayOnEnable = true;
        racer.Attach(new Motor { Car = player, Hum = hum });
        Lanes.Enliven(player, Exhaust, ["look-up", "look-about"]);
        return player;
    }

    static RaceEnemyController AddRival(Lanes lanes, Rival rival, float speedFactor)
    {
        var rig = new Rig(rival.Car) { Animation = CreatureMoves.Idle }.Wear(rival.Skin, "paint/blue");
        var racer = lanes.AddRival(rig, CarScale);
        var enemy = racer.Attach(new RaceEnemyController
        {
            RaceParameters = Parameters,
            SpeedFactor = speedFactor,
            CharacterCamera = lanes.AddCamera(racer, priority: 2),
            Skeleton = rig,
            IdleAnimation = "waiting",
            PrepareAnimations = ["rev", "wheelie"],
            MoveAnimations = ["cruise"],
            WinAnimation = "victory",
        });
        // Without a Hum, Motor skips pitch and volume and only rolls the wheels.
        racer.Attach(new Motor { Car = enemy });
        Lanes.Enliven(enemy, Exhaust, ["look-up", "look-about"]);
        return enemy;
    }

    sealed record Rival(string Car, CharacterDudeType Kind, string Skin);
}
