/*
 * Turns a PourLevel into a playable scene. In returns the builder that PourHouse gives to a
 * section; run with a scene and a level, it paints the garden, then adds the jars, crane, hatch
 * and goal board, and last attaches PourWater, which receives the finished jars and runs the game.
 * Each jar is measured from its capacity alone, by HeightOf, WidthOf and LipOf, and its picture,
 * collider, water level and pouring position all rest on those measures. Positions inside a jar,
 * the crane or the hatch count from its feet.
 */
using Oskary.Infrastructure.OsselExtensions;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.Pour;

/// <summary>Builds a level of the water jugs: the tap at the left, the jars on the flagstones, the drain at the right.</summary>
public static class PourScene
{
    const string Art = "games/puzzles/pour/art";

    // In units: the jar's floor and the highest point of its inside above its feet, and how wide its neck is.
    const float InnerBottom = 0.09f, InnerTopBelowRim = 0.53f, JarGap = 2.9f, Sunk = 0.08f;

    /// <summary>
    /// Fill and Glug become looping sources on each jar, so they sound until JarPouring stops them;
    /// Clink and Lift play without a loop.
    /// </summary>
    static readonly SoundEffect Fill = new("games/puzzles/pour/sounds/fill");
    static readonly SoundEffect Glug = new("games/puzzles/pour/sounds/glug");
    static readonly SoundEffect Clink = new("games/puzzles/pour/sounds/clink");
    static readonly SoundEffect Lift = new("games/puzzles/pour/sounds/lift");

    static readonly Vec2 CranePlace = (-5.9f, Garden.Ground), HatchPlace = (6.5f, Garden.Ground - 0.05f);

    /// <summary>From the crane's feet: its spout's mouth.</summary>
    static readonly Vec2 SpoutMouth = (1.46f, 4.72f);

    /// <summary>The seconds that filling a whole jar takes.</summary>
    const float PouringSpeed = 1.6f;

    /// <summary>
    /// Height grows by 0.2 a unit from a base of 2, so it is not proportional: capacity 3 gives 2.6
    /// and 10 gives 4. A capacity of 14 would give 4.8 and no longer fit under the spout's mouth at
    /// 4.72.
    /// </summary>
    public static float HeightOf(int capacity) => 2 + 0.2f * capacity;
    static float WidthOf(int capacity) => 1.5f + 0.04f * capacity;
    /// <summary>
    /// The sideways distance from the jar's middle to its lip: capacity 5 is 1.7 wide and gives
    /// 0.723.
    /// </summary>
    static float LipOf(int capacity) => WidthOf(capacity) * 0.39f + 0.06f;

    public static Action<Scene, PourLevel> In(Garden garden) => (scene, level) =>
    {
        garden.Paint(scene);
        scene.Music("games/puzzles/pour/sounds/watering-day");
        scene.BeginTask();
        scene.AddPrompt("pour.make");

        var game = scene.Add("Pour");
        // Needed before any jar is built, because each jar's pouring position must clear the
        // tallest one: 3.6 for the plan "8:8 5 3".
        var tallest = level.Jars.Max(jar => HeightOf(jar.MaxAmount));
        Jar[] jars = [.. level.Jars.Select((jar, index) => AddJar(game, jar, HomeOf(index, level.Jars.Count), tallest))];
        var crane = AddCrane(game);
        // The hatch has a single offset for all jars, so it is worked out for their average
        // height.
        var hatch = AddHatch(game, level.Jars.Average(jar => HeightOf(jar.MaxAmount)));
        AddGoal(scene, level);
        // Whole between the screen's left edge and the pump.
        var unicorn = scene.Spawn(Cast.Unicorn().Dressed(), at: (-8.2f, Garden.Ground - 0.1f));
        unicorn.Node.Scale = 0.64f;

        var question = scene.AddQuestionButton();
        var hint = scene.AddHint("pour.hint", HintPicture());
        question.Button.OnClick(() => hint.EnableHint());
        hint.AddInObjectsToHide(question.Node);
        // The hint switches these colliders as it opens and closes, which is why
        // PourWater.EnableDrag also locks the jars and leaves the colliders alone while the hint
        // shows.
        foreach (var jar in jars)
            hint.AddInObjectsToDisable(jar.JarCollider);

        game.Attach(new PourWater
        {
            Jars = jars,
            Items = [.. jars, crane, hatch],
            CorrectAnswer = level.CorrectAnswer,
            NumberCorrectJars = level.NumberCorrectJars,
            CorrectColor = Palette.Green.Shade,
            QuestionButton = question,
            HintUI = hint,
            Crane = crane,
            HandPointer = () => new HandPointerDynamic().WithGlove(),
            Celebrate = () =>
            {
                // PourWater calls this right after starting the ending and does not wait for it,
                // so the cheer falls within the closing seconds.
                Sfx.Cheer.Play();
                Kit.Confetti().PlayOnce(scene.Ui);
                unicorn.Play(0, UnicornMoves.Wins.TakeRandomItem());
                unicorn.Queue(0, UnicornMoves.Idle, loop: true);
            },
        });
    };

    /// <summary>
    /// Centres the row on x = 0.75 with JarGap between middles: two jars stand at -0.7 and 2.2,
    /// three at -2.15, 0.75 and 3.65. Dividing by 2f keeps the half step that an even count needs.
    /// </summary>
    static Vec2 HomeOf(int index, int count) => ((index - (count - 1) / 2f) * JarGap + 0.75f, Garden.Ground);

    static Jar AddJar(Node game, JarFill fill, Vec2 home, float tallest)
    {
        var (capacity, height, lip) = (fill.MaxAmount, HeightOf(fill.MaxAmount), LipOf(fill.MaxAmount));
        // The picture is chosen by capacity, so a level with a new capacity needs its own jar
        // picture with the parts #back, #inner and #front.
        var picture = $"{Art}/jar-{capacity}";
        var node = game.Add($"Jar", home);
        var group = node.Attach(new SortingGroup { Order = 10 });

        var glow = node.AddSprite($"{Art}/glow", (0, height / 2), order: -2);
        glow.Node.LocalScale = (WidthOf(capacity) / 2.2f + 0.25f, height / 2.6f + 0.2f, 1);
        glow.Node.Active = false;

        // The stream leaves by the lowest lip: the right one when the jar leans to the right, mirrored by the jet's scale.
        var jet = node.Add("Jet");
        // The stream hangs under the jet, so a jet x scale of -1 moves it from lip to -lip.
        // JarPouring.AimJet stretches it from this point down to the landing height.
        var stream = jet.AddSprite($"{Art}/jet", (lip, height - 0.08f), order: -1).Node;
        jet.Active = false;

        node.AddSprite($"{picture}#back", order: 0);
        var inside = node.Add("Inside").Attach(new Mask { Picture = $"{picture}#inner", Order = 1 }).Node;
        // Empty, the surface lies below the floor, where its waves cannot show.
        var floor = inside.Add("Floor", (0, InnerBottom - Sunk));
        // Slosh sets the floor's angle every frame while JarPouring sets the angle and position of
        // the water beneath it. On one node they would overwrite each other.
        floor.Attach(new Slosh { Jar = node });
        var water = floor.AddSprite($"{Art}/water").Node;
        node.AddSprite($"{picture}#front", order: 2);

        // The tag sits at 0.4 of the height up to a limit of 1.1: capacity 3 gives 1.04, and from
        // capacity 4 on the limit holds.
        var tag = node.AddSprite($"{Art}/tag", (0, MathF.Min(1.1f, height * 0.4f)), order: 3).Node;
        var label = tag.Add("Amount").Attach(new Label { FontSize = 56, Area = (150, 70), Color = Palette.Ink, Order = 4, KeepsDigits = true });

        var collider = node.Attach(new BoxCollider { Offset = (0, height / 2), Size = (WidthOf(capacity), height) });
        // For capacity 5 the full level is 3 - 0.53 - 0.09 = 2.38. With the floor at 0.01 and the
        // offset of 0.08, the surface then stands at 2.47, which is 0.53 below the rim.
        var pouring = node.Attach(new JarPouring
        {
            PouringSpeed = PouringSpeed,
            MaxAmount = capacity,
            CurrentAmount = fill.StartAmount,
            Jet = jet,
            Stream = stream,
            Water = water,
            WaterPosFull = (0, height - InnerTopBelowRim - InnerBottom, 0),
            WaterOffset = (0, Sunk, 0),
            AudioPouring = node.Attach(Fill.Source(loop: true)),
            AudioPouringOut = node.Attach(Glug.Source(loop: true)),
        });

        // Tilted by 125 degrees about its feet, the jar's lowest lip comes just above the rim of the tallest jar it could pour into.
        var (cos, sin) = (MathF.Cos(125 * MathF.PI / 180), MathF.Sin(125 * MathF.PI / 180));
        // The point (-lip, height) turned by 125 degrees about the feet. For capacity 5 it comes
        // to about (-2.04, -2.31), below the feet, so the jar must be lifted by that much more.
        Vec2 mouth = (-lip * cos - height * sin, -lip * sin + height * cos);
        // JarPouring looks for the Jar on its own node when it starts, so both must stay on the
        // same one. Subtracting the mouth in JarOffset puts the tilted lip at 0.3 across and 0.45
        // above the tallest jar.
        return node.Attach(new Jar
        {
            SortingGroup = group,
            JarOffset = (0.3f - mouth.X, tallest + 0.45f - mouth.Y, 0),
            HighlightObject = glow.Node,
            WaterAmountText = label,
            DragObject = node.Attach(new DragObject2D { DragObjectCollider = collider, DisableSwap = true, LerpTimeForAutoReturn = 0.35f }),
            DropObject = node.Attach(new DropObject2D()),
            JarCollider = collider,
            JarPouring = pouring,
            PutAudio = node.Attach(Clink.Source()),
            PickupAudio = node.Attach(Lift.Source()),
            Height = height,
        });
    }

    static Crane AddCrane(Node game)
    {
        var node = game.Add("Crane", CranePlace);
        var handle = node.AddSprite($"{Art}/handle", (-0.02f, 5.42f), order: 4).Node;
        node.AddSprite($"{Art}/pump", order: 5);
        var spout = node.Add("Spout", SpoutMouth);
        var jet = spout.AddSprite($"{Art}/jet", order: 25).Node;
        jet.Active = false;
        var hover = node.AddSprite($"{Art}/glow", (SpoutMouth.X, 2.1f), order: 3).Node;
        (hover.LocalScale, hover.Active) = ((1.1f, 1.9f, 1), false);
        node.Attach(new BoxCollider { Offset = (0.8f, 2.2f), Size = (3.4f, 4.4f) });
        // The place point lies at ground level straight under the spout. PourWater adds the height
        // of a jar's middle to it to aim the hand of the first move.
        return node.Attach(new Crane
        {
            Handle = handle,
            PlacePoint = node.Add("Place", (SpoutMouth.X, 0)),
            CraneJet = jet,
            Spout = spout,
            CraneHover = hover,
            DropObject = node.Attach(new DropObject2D()),
        });
    }

    static Hatch AddHatch(Node game, float height)
    {
        var node = game.Add("Hatch", HatchPlace);
        var hover = node.AddSprite($"{Art}/glow", (0, 0.3f), order: 3).Node;
        (hover.LocalScale, hover.Active) = ((1.2f, 0.6f, 1), false);
        node.AddSprite($"{Art}/hatch", order: 4);
        node.Attach(new BoxCollider { Offset = (0, 1.6f), Size = (2.8f, 3.4f) });

        // Tipped by 135 degrees about its feet, a jar of about this height pours from just above the hatch.
        const float lip = 0.7f, slant = 0.7071f;
        // This is the 135 degree turn with its sign reversed, which puts the lip 1 above the
        // hatch's feet. An average height of 2.8 gives about (1.48, 3.47).
        return node.Attach(new Hatch
        {
            HatchHover = hover,
            HatchOffset = (slant * (height - lip), slant * (height + lip) + 1, 0),
            DropObject = node.Attach(new DropObject2D()),
        });
    }

    /// <summary>A board by the drain with a jar for each that must hold the amount, and the amount on it.</summary>
    static void AddGoal(Scene scene, PourLevel level)
    {
        var board = scene.Add("Goal", (8.15f, -1.1f));
        board.AddSprite($"{Art}/board", order: 1);
        for (var i = 0; i < level.NumberCorrectJars; i++)
        {
            // Centres the wanted jars on the board: one stands at 0, two at -0.525 and 0.525,
            // drawn smaller.
            var x = (i - (level.NumberCorrectJars - 1) / 2f) * 1.05f;
            var jar = board.AddSprite($"{Art}/goal-jar", (x, 3.13f), order: 2, scale: level.NumberCorrectJars > 1 ? 0.85f : 1).Node;
            jar.Add("Wanted", (0, -0.02f)).Attach(new Label
            {
                Text = $"{level.CorrectAnswer}",
                FontSize = 72,
                Area = (90, 80),
                Color = Color.White,
                Order = 3,
                KeepsDigits = true,
                Outline = 6,
                OutlineColor = Palette.Blue.Shade,
            });
        }
    }

    static Box HintPicture()
    {
        var picture = new Box("Picture");
        picture.AddImage($"{Art}/hint", (0, 0));
        return picture;
    }
}
