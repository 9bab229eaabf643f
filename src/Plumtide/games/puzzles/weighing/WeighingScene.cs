using Oskary.Infrastructure.Extensions;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.Weighing;

/// <summary>Builds a level of Weighing: balances on a market stall, the one that asks in front, and the answers beside it.</summary>
public static class WeighingScene
{
    const string Art = "games/puzzles/weighing/art";
    const int StandOrder = 10, PanOrder = 20, ItemOrder = 30;

    /// <summary>In units at the balance's own size: half the beam, how far a pan hangs, and how far a beam leans.</summary>
    const float HalfBeam = 2.8f, Hang = 1.66f, Lean = 9, Foot = 3.6f;

    /// <summary>Where the back shelf and the counter of the stall are.</summary>
    const float Shelf = 0.3f, Counter = -4.25f;

    static readonly Vec2 ButtonSize = (400, 200);

    public static void Build(Scene scene, WeighingLevel level)
    {
        // The stall's picture runs beyond the 16:9 screen on every side, for wider and squarer screens; its pivot is its top left.
        scene.Scenery().Root.AddSprite($"{Art}/stall", (-9.6f, 5.4f));
        scene.Music("games/puzzles/weighing/sounds/market-day");
        scene.BeginTask();
        scene.AddPrompt("weighing.what-goes-on");

        var given = scene.Add("Given");
        var scale = level.Given.Count > 2 ? 0.5f : 0.6f;
        var pitch = level.Given.Count > 2 ? 6.2f : 7.4f;
        foreach (var (i, balance) in level.Given.Index())
            given.Add(Balance(balance, scale), (pitch * (i - (level.Given.Count - 1) / 2f), Shelf + Foot * scale));
        // The unicorn stands whole between the screen's left edge and the asked balance.
        scene.Add(Balance(level.Question, 0.82f), (-3.25f, Counter + Foot * 0.82f));
        var unicorn = scene.Spawn(Cast.Unicorn().Dressed(), (-8.05f, Counter + 0.1f));
        unicorn.Node.Scale = 0.68f;

        var zoom = TaskKit.WorldZoom;
        var answers = scene.Ui.AddBox("Answers", Vec2.Zero, new Vec2(470, -230) * zoom);
        answers.Scale = zoom;
        Node[] rows = [.. Enumerable.Range(0, level.Rows).Select(row =>
            (Node)answers.Add(Kit.Row(40), (0, 120 * (level.Rows - 1) - 240 * row), Anchors.Center))];
        var buttons = level.Options.Select((option, identifier) => AnswerButton(answers, option, identifier)).ToList();
        var source = scene.Add("Audio").Attach(new AudioSource { Group = Mix.Of(MixerGroup.Emotions) });

        var question = scene.AddQuestionButton();
        var game = scene.Spawn(new Weighing
        {
            AnswerRows = rows,
            AnswerButtons = buttons,
            CorrectAnswer = level.CorrectAnswer,
            AudioSource = source,
            Correct = "games/puzzles/weighing/sounds/right",
            Incorrect = "games/puzzles/weighing/sounds/wrong",
            QuestionButton = question,
        });

        var hint = scene.AddHint("weighing.hint", HintPicture());
        hint.AddInObjectsToHide(question.Node);
        question.Button.OnClick(hint.EnableHint);
        // Below the things on its button and near enough its middle to stay on the screen over the answer at the right.
        if (TaskKit.IsFirstLevel)
            buttons[level.CorrectAnswer].Node.Add("Help", (60, -45)).Attach(new HelpPointer()).Node.Spawn(Kit.Hand());
        game.Answered += (button, right) =>
        {
            unicorn.Play(0, (right ? UnicornMoves.Wins : UnicornMoves.Losses).TakeRandomItem());
            unicorn.Queue(0, UnicornMoves.Idle, loop: true);
            if (right)
                Kit.Confetti().PlayOnce(scene.Ui);
        };
    }

    /// <summary>A balance that leans as the level says, with its pans' loads; "?" marks the asked pan.</summary>
    static Node Balance(Scale balance, float size)
    {
        var node = new Node("Balance") { Scale = size };
        node.AddSprite($"{Art}/balance#stand", order: StandOrder);
        var beam = node.AddSprite($"{Art}/balance#beam", order: StandOrder + 1).Node;
        beam.Angle = Lean * balance.Tilt;
        foreach (var (side, pan) in new[] { (-1, balance.Left), (1, balance.Right) })
        {
            var end = Vec2.FromAngle(beam.Angle) * HalfBeam * side;
            var dish = node.AddSprite($"{Art}/balance#pan", end, PanOrder).Node;
            Load(dish, pan);
        }
        return node;
    }

    static void Load(Node dish, Pan pan)
    {
        if (pan.IsAsked)
        {
            dish.AddSprite($"{Art}/mark", (0, -Hang + 0.9f), ItemOrder, scale: 0.72f).Node.Attach(new Question());
            return;
        }

        foreach (var (i, at) in Heap(pan.Items.Count).Index())
            dish.AddSprite($"{Art}/{pan.Items[i]}", (at.X, -Hang + 0.62f + at.Y), ItemOrder + i, scale: 0.58f);
    }

    /// <summary>Where things lie on a pan, in units from its middle: rows of three at most, each row above the last.</summary>
    static IEnumerable<Vec2> Heap(int count)
    {
        for (var (row, left) = (0, count); left > 0; row++)
        {
            var inRow = Math.Min(3, left);
            for (var i = 0; i < inRow; i++)
                yield return ((i - (inRow - 1) / 2f) * 1.08f, row * 0.86f);
            left -= inRow;
        }
    }

    static AnswerButton AnswerButton(Box answers, Pan option, int identifier)
    {
        var button = Kit.BlankButton("answer", ButtonSize, Palette.Blue, rim: 7).WithSound(null);
        answers.Add(button.Node, Vec2.Zero);
        var count = option.Items.Count;
        var size = count switch { 1 => 130f, <= 4 => 88f, _ => 62f };
        var perRow = count > 4 ? (count + 1) / 2 : count;
        foreach (var (i, item) in option.Items.Index())
        {
            var (row, place) = Math.DivRem(i, perRow);
            var inRow = Math.Min(perRow, count - row * perRow);
            var rows = (count + perRow - 1) / perRow;
            Vec2 at = ((place - (inRow - 1) / 2f) * size * 0.95f, ((rows - 1) / 2f - row) * size * 0.85f + 6);
            button.Face.Node.AddImage($"{Art}/{item}", at, (size, size));
        }
        return button.Node.Attach(new AnswerButton
        {
            Identifier = identifier,
            Button = button,
            Frame = button.Face,
            CorrectColor = Palette.Green,
            // Red would hide the red fruit on the face.
            WrongColor = Palette.Muted,
        });
    }

    // A pumpkin outweighs a cherry, and a melon weighs as much as two apples.
    static Box HintPicture()
    {
        var picture = new Box("Picture");
        picture.AddImage($"{Art}/hint");
        return picture;
    }
}
