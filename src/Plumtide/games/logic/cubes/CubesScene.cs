/*
 * Turns a level into a playable scene: it paints the room, starts the music, adds the prompt and
 * attaches a Cubes component with all that it needs. The answer, the number of hidden cubes and
 * the drawn pile come from the same level, so they agree. Both the row of answers and the keypad
 * button are built for every level; Cubes decides which of them the child gets to use.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Logic.Cubes;

/// <summary>Builds a level of Count the cubes.</summary>
public static class CubesScene
{
    static readonly SoundEffect Knock = new("games/logic/cubes/sounds/knock");
    /// <summary>
    /// Shared by the row of answers and the keypad button, which can overlap because a round opens
    /// just one of them.
    /// </summary>
    static readonly Vec2 AnswersPlace = (0, 120);

    /// <summary>
    /// The room is fixed when the house is set up; the scene and the level arrive when the returned
    /// action is run.
    /// </summary>
    public static Action<Scene, CubesLevel> In(Playroom room) => (scene, level) =>
    {
        room.Paint(scene);
        scene.Music(Tunes.Ponder);
        scene.BeginTask();

        // Pieces besides cubes call for the other wording: "2c 1 2c" has five cubes among seven
        // pieces, so the prompt is "cubes.only-cubes".
        var prompt = scene.AddPrompt(level.Cubes == level.Pieces.Count ? "cubes.how-many" : "cubes.only-cubes");
        scene.Root.Attach(new Cubes
        {
            Answer = level.Cubes,
            HiddenShapesAmount = level.Hidden,
            Shapes = scene.Add(Pile.Create(level, room: (6.8f, 5.8f)), at: (0, -2.4f)),
            Unicorn = AddUnicorn(scene),
            AnswersPanel = AddAnswers(scene),
            CubesTaskPanel = AddKeypadButton(scene, prompt.Node, level.IsLesson),

            // The steps add up: the last of 34 shapes lands 561 steps higher.
            CubesFallSFX = scene.Spawn(new CubesFallSFX { Source = scene.Spawn(Knock.Source()), CubesFallPitchStep = 0.002f }),
            VoiceOver = scene.Spawn(new VoiceOver()),
            QuestionButton = scene.AddQuestionButton(),
            Hint = scene.AddHint("cubes.hint", HintPicture()),
        });
    };

    static Unicorn AddUnicorn(Scene scene)
    {
        var rig = scene.Spawn(Cast.Unicorn().Dressed(), at: (-6.6f, -4.7f));
        var unicorn = rig.Node.Attach(new Unicorn
        {
            Rig = rig,
            IdleAnimation = UnicornMoves.Idle,
            WinAnimations = UnicornMoves.Wins,
            LoseAnimations = UnicornMoves.Losses,
        });
        // Raised before the animation is played, so the sound and the confetti start with the
        // movement. A forgiven wrong answer raises it as well, each time.
        unicorn.Reacted += correct =>
        {
            (correct ? Sfx.Cheer : Sfx.Fall).Play();
            if (correct)
                Kit.Confetti().PlayOnce(scene.Ui);
        };
        return unicorn;
    }

    static AnswersPanel AddAnswers(Scene scene)
    {
        // The same three answers go to the row, which lays them out, and to the panel, which fills
        // them.
        Answer[] answers = [AnswerButton(), AnswerButton(), AnswerButton()];
        var row = scene.Ui.Add(Kit.Row(spacing: 48, answers), AnswersPlace, Anchors.Bottom);
        return row.Attach(new AnswersPanel
        {
            Answers = answers,
            CorrectSoundAudio = row.Attach(Sfx.Right.Source()),
            WrongSoundAudio = row.Attach(Sfx.Wrong.Source()),
            PopSoundAudio = row.Attach(Sfx.Pop.Source()),
        });
    }

    static Answer AnswerButton()
    {
        // The panel has its own sources for right, wrong and pop, so the button is given no sound.
        var button = Kit.AnswerButton().WithSound(null);
        return button.Node.Attach(new Answer
        {
            AnswerButton = button,
            AnswerText = button.Label,
            BackgroundImage = button.Face,
            MainColor = Palette.Blue,
            CorrectColor = Palette.Green,
            IncorrectColor = Palette.Red,
        });
    }

    // The button is the question in pictures: a cube, "=", "?".
    static CubesTaskPanel AddKeypadButton(Scene scene, Node prompt, bool withHand)
    {
        var button = scene.Ui.Spawn(Kit.BlankButton("answer", (420, 170), Palette.Green, rim: 7), AnswersPlace, Anchors.Bottom);
        var cube = Pile.Painted(Solid.Cube, Palette.Yellow);
        button.Face.Node.AddImage(cube, (-105, 6), cube.Size * 0.66f);
        button.Face.Node.Spawn(Kit.PlainText("= ?", 110, (220, 150), Color.White), (65, 8));
        if (withHand)
            button.Node.Add("Help", (170, 10)).Attach(new HelpPointer()).Node.Spawn(Kit.Hand());

        // EnableButton grows the button to full size; without this zero there would be nothing to
        // grow from. The prompt's node goes to the panel as TaskText, so that it is hidden while
        // the keypad is open.
        button.Node.Scale = 0;
        return scene.Spawn(new CubesTaskPanel { AnswerButton = button, TaskText = prompt, DigitInputDialogTemplate = () => TaskKit.DigitInput(2) });
    }

    /// <summary>
    /// The same for every level: neither the picture nor the "= 4" is taken from the pile.
    /// </summary>
    static Box HintPicture()
    {
        var picture = new Box("Picture");
        picture.AddImage("games/logic/cubes/art/hint", (-150, 0));
        picture.Spawn(Kit.PlainText("= 4", 170, (320, 220)), (260, 0));
        return picture;
    }
}
