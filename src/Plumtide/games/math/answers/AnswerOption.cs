/*
 * Puts one number on a button and plays out the verdict on it. OnStart passes button taps to the
 * inherited OnClick, through which a controller hears of them. The controller then disables the
 * options and awaits OnAnswered, so the next number arrives only after the colour has faded back.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>A button with a number on it, which turns green or red for a moment when it is judged.</summary>
public sealed class AnswerOption : AnswerBase
{
    const float FadeSeconds = 0.1f;

    public required KitButton AnswerButton { get; init; }
    public required Label OptionText { get; init; }
    public required AudioSource AudioSource { get; init; }

    public Ramp CorrectColor { get; init; } = Palette.Green;
    public Ramp WrongColor { get; init; } = Palette.Red;
    public AudioClip CorrectSound { get; init; } = Sfx.Right.Clip;
    public AudioClip WrongSound { get; init; } = Sfx.Wrong.Clip;

    /// <summary>How long the colour is held, in milliseconds.</summary>
    public int BlockDelay { get; init; } = 200;

    public override void SetAnswerOption(int option)
    {
        base.SetAnswerOption(option);
        OptionText.Text = $"{option}";
        // Starting small makes the change visible even when the new number equals the old.
        OptionText.Node.Scale = 0.4f;
        OptionText.Node.ScaleTo(1, 0.25f).Ease(Ease.OutBack);
    }

    public override void SetEnabled(bool enabled) => AnswerButton.Enabled = enabled;

    public override async Task OnAnswered(bool isCorrectAnswer, CancellationToken cancellationToken)
    {
        var face = AnswerButton.Face;
        // The usual ramp is read from the face itself, so calls must not overlap: one begun during
        // a fade would take a blended colour for the usual one and leave it there.
        var (usual, verdict) = (face.Ramp, isCorrectAnswer ? CorrectColor : WrongColor);
        PlaySound(isCorrectAnswer);
        if (isCorrectAnswer)
            Kit.Sparkles().PlayOnce(Node, Vec2.Zero);

        await Fade(usual, verdict);
        // Dividing by a float matters: 200 gives 0.2 seconds, where whole numbers would give 0.
        // With both fades the verdict lasts about 0.4 seconds.
        await Wait.Seconds(BlockDelay / 1000f, cancellationToken);
        await Fade(verdict, usual);

        Task Fade(Ramp from, Ramp to) =>
            Tween.Float(Node, 0, 1, FadeSeconds, t => face.Ramp = Ramp.Lerp(from, to, t)).Play(cancellationToken);
    }

    public void PlaySound(bool isCorrectAnswer)
    {
        AudioSource.Clip = isCorrectAnswer ? CorrectSound : WrongSound;
        AudioSource.Play();
    }

    protected override void OnStart() => AnswerButton.OnClick(InvokeClick);
}
