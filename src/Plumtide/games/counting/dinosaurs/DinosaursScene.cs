/*
 * Turns a parsed level into a playable scene. In fixes the valley and returns the builder, which
 * paints the backdrop, draws one outline per dinosaur and joins figures, answer panel, voice and
 * question button in a HowManyDinosaurs. The list keeps the level's order on its way into Figures,
 * which flashes it in that order and takes its count as the answer.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.Dinosaurs;

/// <summary>Builds a level of How many dinosaurs.</summary>
public static class DinosaursScene
{
    const string Art = "games/counting/dinosaurs/art";

    static readonly SoundEffect Stomp = new("games/counting/dinosaurs/sounds/stomp");
    /// <summary>
    /// Both the first tint of an outline and the NormalColor that a pulse ends on; were they to
    /// differ, a flash would leave the dinosaur recoloured.
    /// </summary>
    static readonly Color Ink = Color.Hex(0x3B2A5A);

    /// <summary>How far above its place a flyer bobs, in units.</summary>
    public const float FlyerRise = 0.12f;

    /// <summary>
    /// Kind.Rex gives a path ending in "outline-rex", so a new kind needs art under its lower-case
    /// name.
    /// </summary>
    public static Picture Outline(Kind kind) => $"{Art}/outline-{kind.ToString().ToLowerInvariant()}";

    public static Action<Scene, DinosaursLevel> In(Valley valley) => (scene, level) =>
    {
        valley.Paint(scene);
        scene.Music("games/counting/dinosaurs/sounds/stomping-ground");
        scene.BeginTask();

        var prompt = scene.AddPrompt("dinosaurs.how-many");
        var picture = scene.Add("Dinosaurs");
        var game = scene.Root.Attach(new HowManyDinosaurs
        {
            Figures = picture.Attach(new Figures
            {
                Dinosaurs = [.. level.Dinosaurs.Select((dinosaur, index) => Draw(picture, dinosaur, index))],
                NormalColor = Ink,
                WrongColor = Palette.Orange.Base,
                StompAudio = picture.Attach(Stomp.Source()),
            }),
            DinosaursTaskPanel = scene.Spawn(new DinosaursTaskPanel
            {
                TaskText = prompt.Node,
                AnswerButton = CountingKit.AnswerKey(scene, Outline(Kind.Rex)),
                DigitInputDialogPrefabReference = () => TaskKit.DigitInput(2),
            }),
            VoiceOver = scene.Spawn(new VoiceOver()),
            QuestionButton = scene.AddQuestionButton(),
        });
        game.Decided += isCorrect =>
        {
            (isCorrect ? Sfx.Cheer : Sfx.Wrong).Play();
            // A wrong final answer gets only its sound; confetti and the hop are for the right
            // one.
            if (!isCorrect)
                return;
            Kit.Confetti().PlayOnce(scene.Ui);
            foreach (var dinosaur in game.Figures.Dinosaurs)
                dinosaur.Node.PunchScale((0.06f, 0.12f, 0), 0.45f, vibrato: 4);
        };
    };

    static Dinosaur Draw(Node picture, Standing dinosaur, int index)
    {
        var sprite = picture.AddSprite(Outline(dinosaur.Kind), dinosaur.At, scale: dinosaur.Size);
        (sprite.Color, sprite.FlipX, sprite.Node.Name) = (Ink, dinosaur.Left, $"Dinosaur {index + 1}");
        // The period follows the index: 2.4, 2.7 or 3 seconds, so flyers next to each other in the
        // list do not bob in step.
        if (dinosaur.Kind == Kind.Wings)
            sprite.Node.Attach(new Sway { Degrees = 3, Rise = FlyerRise, Seconds = 2.4f + index % 3 * 0.3f });
        return sprite.Node.Attach(new Dinosaur { LineImage = sprite });
    }
}
