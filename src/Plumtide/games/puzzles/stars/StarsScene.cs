using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.FromBiggerToSmaller;

/// <summary>Builds a level of Bigger to smaller: slots joined by arrows in the sky, and the stars in a row on the hill.</summary>
public static class StarsScene
{
    const string Art = "games/puzzles/stars/art/";
    const int SlotOrder = 5, ArrowOrder = 3;
    // A star is at least 120 px high even on a 4:3 screen, where the world is drawn at three quarters.
    const float StarScale = 0.95f, RowY = -4.05f, RowPitch = 2f;

    static readonly Vec3 HandBelow = (0.3f, -0.45f, 0);

    static readonly Vec2 Pitch = (2.7f, 2.35f), FieldCentre = (1.1f, 1.25f);

    /// <summary>The highest a row of slots may stand, in units: clear of the prompt above it.</summary>
    const float TopRow = 2.85f;
    static readonly SoundEffect Pick = new("games/puzzles/stars/sounds/pick");
    static readonly SoundEffect Put = new("games/puzzles/stars/sounds/put");
    static readonly SoundEffect Wrong = new("games/puzzles/stars/sounds/wrong");
    static readonly SoundEffect[] Lights = [.. Enumerable.Range(1, 6).Select(note => new SoundEffect($"games/puzzles/stars/sounds/light-{note}"))];

    public static void Build(Scene scene, StarsLevel level)
    {
        Observatory.Paint(scene);
        scene.Music("games/puzzles/stars/sounds/star-lullaby");
        scene.BeginTask();
        scene.AddPrompt("stars.prompt");
        var unicorn = AddUnicorn(scene);

        var field = scene.Add("Field");
        field.Active = false;
        var slots = AddSlots(field, level);
        var arrows = field.Add("Arrows");
        var stars = level.Stars.Select((number, i) => AddStar(field, number, (FieldCentre.X + RowPitch * (i - (level.Stars.Length - 1) / 2f), RowY))).ToList();

        var question = scene.AddQuestionButton();
        // The root stands beside the field, so that it sets the arrows out while the card still covers them.
        scene.Spawn(new FromBiggerToSmaller
        {
            ArrowsParent = arrows,
            StarsHolder = slots,
            Stars = stars,
            Unicorn = unicorn,
            Sound = field.Attach(Wrong.Source()),
            QuestionButton = question,
            Hint = scene.AddHint("stars.hint", RulePicture()),
        });

        var (panelRoot, play) = AddTaskPanel(scene);
        var panel = scene.Spawn(new TaskPanel { TaskPanelNode = panelRoot, GameFieldUI = question.Node, GameField = field });
        play.Clicked.Take(1).Subscribe(_ =>
        {
            panel.ActiveGameField(true);
            if (MiniGame.IsFirstLevel)
                ShowFirstMove(field, stars, slots.Children[0]);
        });
    }

    static Unicorn AddUnicorn(Scene scene)
    {
        var rig = scene.Spawn(Cast.Unicorn().Dressed(), at: (-7.6f, -3.45f));
        rig.Node.Scale = 0.7f;
        return rig.Node.Attach(new Unicorn { UnicornRig = rig, WinAnimations = UnicornMoves.Wins, IdleAnimation = UnicornMoves.Idle });
    }

    static Node AddSlots(Node field, StarsLevel level)
    {
        var holder = field.Add("Slots");
        var (min, max) = (level.Slots.Aggregate((a, b) => (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y))), level.Slots.Aggregate((a, b) => (Math.Max(a.X, b.X), Math.Max(a.Y, b.Y))));
        var middle = new Vec2(min.Item1 + max.Item1, min.Item2 + max.Item2) / 2;
        // A tall field comes down, so that its top row stays clear of the prompt.
        var centre = FieldCentre with { Y = MathF.Min(FieldCentre.Y, TopRow - (max.Item2 - min.Item2) / 2f * Pitch.Y) };
        var nodes = level.Slots.Select((place, i) => holder.Add($"Slot {i + 1}", centre + (new Vec2(place.X, place.Y) - middle) * Pitch)).ToList();
        foreach (var (node, i) in nodes.Select((node, i) => (node, i)))
        {
            node.AddSprite(Art + "slot", order: SlotOrder, scale: 0.85f);
            var collider = node.Attach(new BoxCollider { Size = (1.5f, 1.5f) });
            node.Attach(new Slot
            {
                NeighbourStars = [.. level.Links.Where(link => link.From == i).Select(link => nodes[link.To])],
                DropObject = node.Attach(new DropObject2D()),
                ArrowPrefab = NewArrow,
                BoxColider = collider,
            });
        }
        return holder;
    }

    static Node NewArrow()
    {
        var node = new Node("Arrow");
        var image = node.AddSprite(Art + "arrow", order: ArrowOrder);
        node.Attach(new Arrow { ArrowImage = image, WrongColor = Palette.Red.Base, CorrectColor = Palette.Green.Base });
        return node;
    }

    static Star AddStar(Node field, int number, Vec2 at)
    {
        var node = field.Add($"Star {number}", at);
        var rig = node.Spawn(new Rig("games/puzzles/stars/star") { Animation = "idle", Order = 20 });
        rig.Node.Scale = StarScale;
        var label = node.Add("Number", (0, -0.05f)).Attach(new Label { FontSize = 80, Area = (150, 110), Color = Palette.Ink, Order = 30 });
        var collider = node.Attach(new BoxCollider { Size = (1.8f, 1.8f) });
        var drag = node.Attach(new DragObject2D { DragObjectCollider = collider, DisableSwap = true, LerpTimeForAutoReturn = 0.3f });
        return node.Attach(new Star
        {
            StarAnswer = number,
            StarAnswerText = label,
            SkeletonAnimation = rig,
            DragObject = drag,
            LightOn = "light-on",
            LightIdle = "lit-idle",
            CorrectAudio = node.Attach(new AudioSource { Group = Lights[0].Source().Group }),
            PickStarAudio = node.Attach(Pick.Source()),
            PutStarAudio = node.Attach(Put.Source()),
            CorrectStars = [.. Lights.Select(light => light.Clip)],
            StarCollider = collider,
        });
    }

    // A hand drags the biggest star to the slot where the first arrow starts; picking up any star sends it away.
    static void ShowFirstMove(Node field, List<Star> stars, Node slot)
    {
        var biggest = stars.MaxBy(star => star.StarAnswer)!;
        var hand = new HandPointerDynamic().WithGlove();
        field.Add(hand.Node);
        // From below the number, which the hand would hide.
        hand.SetStartPosition(biggest.Node.Position.XY + HandBelow.XY);
        hand.DoAction(slot.Position + HandBelow);
        foreach (var star in stars)
            star.Picked += _ => hand.Node.Destroy();
    }

    static (Node Root, Button Play) AddTaskPanel(Scene scene)
    {
        var frame = new DialogFrame("Task", (1280, 800));
        frame.Panel.Add(RulePicture(), (0, 130));
        frame.Panel.Spawn(Kit.Text("stars.task", 54, (1120, 170)), (0, -195));
        var play = frame.Footer.Spawn(Kit.IconButton(Icons.Play, Palette.Green, 170));
        frame.Show.PlayOnEnable = true;
        scene.Add(frame.Root);
        return (frame.Root, play);
    }

    // Two pairs of stars: bigger to smaller along a green arrow, with a tick; the wrong way round along a red one, with a cross.
    static Box RulePicture()
    {
        var picture = new Box("Picture");
        Pair(-300, 5, 2, Palette.Green.Base, Icons.Tick);
        Pair(300, 1, 4, Palette.Red.Base, Icons.Cross);
        return picture;

        void Pair(float x, int from, int to, Color arrow, string mark)
        {
            picture.AddImage(Art + "arrow", (x, 20), (300, 60)).Color = arrow;
            Star(x - 140, from);
            Star(x + 140, to);
            picture.AddImage(mark, (x, -120), (90, 90)).Color = arrow;
        }

        void Star(float x, int number)
        {
            picture.AddImage(Art + "star#body", (x, 20), (190, 190));
            picture.Spawn(Kit.PlainText($"{number}", 80, (120, 100), Palette.Ink), (x, 16));
        }
    }
}
