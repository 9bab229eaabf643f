/*
 * Assembles one playable painting scene: the room, the painter with his brush, the board of pots,
 * the speech bubble, the hint and the sounds. Build makes these parts first, because PaintingGame
 * receives them ready made when it is spawned, and then answers the game's events with sounds and
 * effects. TaskGenerator sits on the canvas node and spawns the picture there. The pots are
 * children of the board, so they rise and sink with it.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;
using Ramps = Vantolo.Plumtide.UI.Palette;

namespace Vantolo.Logic.Painting;

/// <summary>Builds the studio. The game reads its picture from the game state.</summary>
public static class PaintingScene
{
    const string Art = "games/logic/painting/art";
    /// <summary>
    /// The pots rank above the board they sit on, and the board above the painter.
    /// </summary>
    const int PainterOrder = 40, BoardOrder = 50, PotOrder = 55;
    /// <summary>
    /// The board rises by 1.85 from rest to show, and both heights are local to its node, as
    /// Palette moves it.
    /// </summary>
    const float RestHeight = -6.1f, ShowHeight = -4.25f, PotSpacing = 2.15f;

    /// <summary>The middle of the canvas on the easel.</summary>
    public static readonly Vec2 CanvasAt = Studio.EaselAt + (0, 5.53f);

    static readonly SoundEffect Tap = new("games/logic/painting/sounds/tap");
    static readonly SoundEffect ShortPaint = new("games/logic/painting/sounds/paint-short");
    static readonly SoundEffect LongPaint = new("games/logic/painting/sounds/paint-long");

    /// <summary>
    /// Only returns the builder. PaintingHouse calls this while its own static members are still
    /// being set, and Build reads PaintingHouse.Settings, so running Build here would find them
    /// null. The level is ignored because TaskGenerator looks up the selected one itself.
    /// </summary>
    public static Action<Scene, PaintLevel> In(Studio studio) => (scene, _) => Build(scene, studio);

    public static void Build(Scene scene, Studio studio)
    {
        studio.Paint(scene);
        scene.Music("games/logic/painting/sounds/brush-waltz");
        scene.BeginTask();
        scene.AddPrompt("painting.paint-it");

        var (painter, brush) = AddPainter(scene);
        var (palette, pots) = AddPalette(scene);
        var hint = scene.AddHint("painting.hint", HintPicture());
        var sounds = scene.Add("Sounds");
        var game = scene.Spawn(new PaintingGame
        {
            Painter = painter,
            Brush = brush,
            Palette = palette,
            TaskGenerator = scene.Add("Canvas", CanvasAt).Attach(new TaskGenerator { PaintingSectionSettings = PaintingHouse.Settings }),
            Colors = pots,
            VoiceOver = scene.Spawn(new VoiceOver()),
            PaintShortSFX = sounds.Attach(ShortPaint.Source()),
            PaintLongSFX = sounds.Attach(LongPaint.Source()),
            LookAtPlayerPoint = scene.Add("Child", (-5.2f, -1.6f)),
            LookAtPalettePoint = scene.Add("Pots", (Studio.EaselAt.X, ShowHeight)),
            LookAtPicturePoint = scene.Add("Picture", CanvasAt),
            Hint = hint,
            QuestionButton = scene.AddQuestionButton(),
            Bubble = AddBubble(scene),
            HandPointer = () => new HandPointerStatic().WithGlove(),
        });

        // Sparkles play over the canvas for each painted part; the cheer and the confetti wait for
        // the last one.
        game.Painted += (_, isLast) =>
        {
            Kit.Sparkles(count: 24, radius: 260).PlayOnce(scene.Root, CanvasAt);
            if (!isLast)
                return;
            Sfx.Cheer.Play();
            Kit.ConfettiRain().PlayOnce(scene.Ui, (0, 580));
        };
        game.MissedColor += _ => Sfx.Wrong.Play();
    }

    static (Painter, Brush) AddPainter(Scene scene)
    {
        var rig = scene.Spawn(new Rig("games/logic/painting/painter"), at: (-6.5f, -4.85f));
        (rig.Order, rig.Node.Scale) = (PainterOrder, 0.95f);
        rig.Wear("painting/beret");

        // Starts at the same spot as LookAtPlayerPoint, so the painter's gaze begins on the child.
        var gaze = scene.Add("Gaze", (-5.2f, -1.6f));
        var painter = rig.Node.Attach(new Painter
        {
            Skeleton = rig,
            IdleAnimation = "painting/idle",
            PaintAnimation = "painting/paint",
            WinAnimation = "painting/win",
            LoseAnimation = "painting/lose",
            LookAtControl = gaze,
            GazeBone = "face",
        });
        // The paint is part of the rig, so that it lies on the bristles, as deep as the brush and the arm that holds it.
        var tip = rig.Skeleton.Sprite("brush-tip");
        return (painter, rig.Node.Attach(new Brush { BrushColorSprite = tip, BrushColors = Paints.InEvery($"{Art}/tip") }));
    }

    static (Palette, PalletteColor[]) AddPalette(Scene scene)
    {
        // Has to start at the resting height, since Palette.Idle takes the node's current height
        // as the one to bob around and to return to.
        var board = scene.Add("Palette", (Studio.EaselAt.X, RestHeight));
        board.AddSprite($"{Art}/board", order: BoardOrder);
        var pictures = Paints.InEvery($"{Art}/pot");
        var pots = Enumerable.Range(0, PaintingGame.Pots).Select(index =>
        {
            // Centres the row on the board: 1.5 is the middle of the indexes 0 to 3, which puts
            // the pots at -3.225, -1.075, 1.075 and 3.225. Another value of PaintingGame.Pots
            // needs another middle, and a board wide enough.
            var pot = board.Add($"Pot {index + 1}", (PotSpacing * (index - 1.5f), 0.2f));
            var sprite = pot.AddSprite(pictures[0], order: PotOrder);
            // The collider starts disabled, so a pot takes no tap until EnableControl(true). The
            // picture given to the sprite above is replaced as soon as ColorValue is set.
            return pot.Attach(new PalletteColor
            {
                ColorRenderer = sprite,
                ColorCollider = pot.Attach(new BoxCollider { Size = (1.8f, 1.8f), Enabled = false }),
                ColorSprites = pictures,
                ColorSFX = pot.Attach(Tap.Source()),
            });
        });
        // The Select is lazy, so the pots come into being here, as the array is filled. Going
        // through the sequence a second time would add a second set to the board.
        return (board.Attach(new Palette { ShowPosition = ShowHeight }), [.. pots]);
    }

    static ColorBubble AddBubble(Scene scene)
    {
        var bubble = scene.Ui.Add(Kit.SpeechBubble((400, 330)), (-560, 175));
        bubble.Name = "Bubble";
        var well = bubble.Add(Kit.Well((190, 165), radius: 40), (0, 55));
        var blot = well.AddImage($"{Art}/blot", size: (160, 145));
        blot.Node.Name = "Blot";
        var name = bubble.Spawn(Kit.PlainText("", 54, (360, 80)), (0, -90));
        return bubble.Attach(new ColorBubble { Blot = blot, ColorName = name, Blots = Paints.InEvery($"{Art}/blot") });
    }

    // The bubble's blot, and the pot of its colour being tapped.
    static Box HintPicture()
    {
        // A fixed example that does not follow the question. The blot and the pot must share one
        // paint, or the hint would teach a wrong match.
        var picture = new Box("Picture");
        var bubble = picture.Add(Kit.SpeechBubble((300, 240)), (-300, 40));
        bubble.AddImage(Picture.Load($"{Art}/blot").In(PaintColors.RED), size: (170, 155));
        picture.AddImage(Icons.Next, (0, 30), (130, 130)).Color = Ramps.Plum.Base;
        var pot = picture.AddImage(Picture.Load($"{Art}/pot").In(PaintColors.RED), (300, 20), (190, 190));
        pot.Node.Spawn(Kit.Hand(), (50, -40));
        return picture;
    }
}
