/*
 * Turns a level record into a playable scene. In returns a builder that paints the studio, puts
 * the picture and its hole on the easel, and attaches Pictures, which runs the game from there.
 * Pieces and the hint hand are handed over as factories, because Pictures creates the pieces
 * itself and BrokenPicturesUI makes the hand only when it is needed. The layouts become nodes
 * whose children mark the spots.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.BrokenPictures;

/// <summary>Builds a level of the broken pictures: the studio, the picture with its hole, the onlooker and the pieces' spots.</summary>
public static class BrokenPicturesScene
{
    /// <summary>
    /// Pieces start at 30, above the picture at 5 and the hole at 6; the orders Pictures sets after
    /// a pick, 40 and 20, stay above both as well.
    /// </summary>
    const int PictureOrder = 5, FragmentOrder = 30;

    static readonly SoundEffect Pick = new("games/counting/broken/sounds/pick");
    static readonly SoundEffect Fit = new("games/counting/broken/sounds/fit");

    /// <summary>Each is a way to lay the pieces out, with a spot for as many as a level has.</summary>
    static readonly Vec2[][] Ways =
    [
        [(7.2f, 2.4f), (7.2f, 0.1f), (7.2f, -2.2f), (4.4f, -3.9f)],
        [(-4.9f, 2.6f), (-4.9f, 0.3f), (7.2f, 1.2f), (7.2f, -1.2f)],
        [(-2.6f, -3.9f), (4.3f, -3.9f), (7.2f, 2.2f), (7.2f, -0.6f)],
    ];

    /// <summary>
    /// The smallest layout sets the limit, because Pictures picks a layout at random and needs a
    /// spot for each piece. With four spots in each of the three ways this is 4.
    /// </summary>
    public static int MostPieces => Ways.Min(way => way.Length);

    /// <summary>
    /// Nothing is built until the returned action runs; it keeps the studio, so that one builder
    /// serves all levels of a section.
    /// </summary>
    public static Action<Scene, BrokenPicturesLevel> In(Studio studio) => (scene, level) =>
    {
        studio.Paint(scene);
        scene.Music("games/counting/broken/sounds/easel");
        scene.BeginTask();
        scene.AddPrompt("broken.fix");

        scene.AddSprite(level.Whole, Studio.Easel, PictureOrder);
        var empty = scene.Add("EmptyFragment", Studio.Easel + level.HolePlace);
        empty.AddSprite(level.HolePicture, order: PictureOrder + 1);
        empty.Attach(new BoxCollider { Size = (1.4f, 1.4f) });
        var slot = empty.Attach(new DropObject2D());
        // The drop only makes a sound here. The judging goes another way, from the piece's own end
        // of drag to Pictures.CheckAnswer.
        slot.OnDropEvent += () =>
        {
            Fit.Play();
            return Task.CompletedTask;
        };

        var character = AddCharacter(scene);
        var question = scene.AddQuestionButton();
        scene.Root.Attach(new Pictures
        {
            CorrectAnswer = level.CorrectAnswer,
            FragmentImages = level.FragmentImages,
            Routes = [.. Ways.Select((way, i) => AddRoute(scene, i, way))],
            Puzzles = scene.Add("Puzzles"),
            Fragment = Fragment,
            Character = character,
            EmptyFragment = empty,
            VoiceOver = scene.Spawn(new VoiceOver()),
            BrokenPicturesUI = scene.Spawn(new BrokenPicturesUI { HandPointer = DraggingHand, QuestionButton = question }),
        });
    };

    static Node AddRoute(Scene scene, int number, Vec2[] spots)
    {
        var route = scene.Add($"Route {number + 1}");
        foreach (var (i, spot) in spots.Index())
            route.Add($"Spot {i + 1}", spot);
        return route;
    }

    static Character AddCharacter(Scene scene)
    {
        var rig = scene.Spawn(Cast.Unicorn().Dressed(), at: (-7.3f, -4.6f));
        var character = rig.Node.Attach(new Character
        {
            SkeletonAnimation = rig,
            WinAnimations = UnicornMoves.Wins,
            LoseAnimation = UnicornMoves.Lose,
            IdleAnimation = UnicornMoves.Idle,
            ThoughtfulAnimationName = UnicornMoves.Think,
        });
        // Reacted is raised before the animation starts, so sound and confetti begin together with
        // the movement.
        character.Reacted += won =>
        {
            (won ? Sfx.Cheer : Sfx.Wrong).Play();
            if (won)
                Kit.Confetti().PlayOnce(scene.Ui);
        };
        return character;
    }

    /// <summary>
    /// Called once per piece; number, picture and place come later from SetUp. The drag object has
    /// to be on the node before Fragment activates, as Fragment looks it up there to subscribe.
    /// </summary>
    static Fragment Fragment()
    {
        var node = new Node("Fragment");
        var sprite = node.Add("Picture", Vec2.Zero).Attach(new Sprite { Order = FragmentOrder });
        var collider = node.Attach(new BoxCollider { Size = (1.7f, 1.7f) });
        // Fragment.EndDrag takes whatever collider it is given for the empty place, which holds
        // only while swapping is off.
        var drag = node.Attach(new DragObject2D { DragObjectCollider = collider, DisableSwap = true, LerpTimeForAutoReturn = 0.4f });
        var pick = node.Attach(Pick.Source());
        drag.OnBeginDragEvent += () =>
        {
            pick.Play();
            return Task.CompletedTask;
        };
        return node.Attach(new Fragment { SpriteRenderer = sprite, BoxCollider = collider });
    }

    // The hand holds a piece by its middle.
    static HandPointerDynamic DraggingHand()
    {
        var hand = new HandPointerDynamic().WithGlove();
        // Only the child is shifted, so the pointer's own node still travels exactly from the
        // piece to the hole.
        hand.Node.Children[0].LocalPosition = (0.1f, -0.35f);
        return hand;
    }
}
