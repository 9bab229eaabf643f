/*
 * Shows one number on a button and plays its right or wrong effect. It does not judge:
 * AnswersPanel sets the value, handles the click and picks the highlight.
 */
using Vantolo.Plumtide.UI;

namespace Vantolo.Logic.Cubes;

/// <summary>A number that the youngest can choose.</summary>
public sealed class Answer : Component
{
    public required Label AnswerText { get; init; }
    public required Button AnswerButton { get; init; }
    public required Slab BackgroundImage { get; init; }
    public required Ramp MainColor { get; init; }
    public required Ramp CorrectColor { get; init; }
    public required Ramp IncorrectColor { get; init; }

    public int AnswerValue { get; private set; }
    public bool IsInteractive { get; private set; }

    public void SetAnswerValue(int value) => (AnswerValue, AnswerText.Text) = (value, $"{value}");
    /// <summary>
    /// Only records the state; the button still receives clicks, and AnswersPanel reads this to
    /// decide what a click does.
    /// </summary>
    public void SetInteractive(bool value) => IsInteractive = value;

    public Task HighlightCorrect(CancellationToken token) => Wait.All(
        Tint(CorrectColor).Play(token), AnswerText.Node.ScaleTo(1.2f, 0.5f).Play(token), AnswerText.Node.ScaleTo(1, 0.5f).Play(token));

    public async Task HighlightIncorrect(CancellationToken token)
    {
        // Not awaited, so the colour changes while the number shakes. The way back below is not
        // awaited either, so the task ends as the fade begins.
        Tint(IncorrectColor).KillOn(token);
        await AnswerText.Node.ShakeScale(0.5f, strength: 0.5f, vibrato: 15, randomness: 30, fadeOut: true).Play(token);
        await Wait.Seconds(0.5f, token);
        Tint(MainColor).KillOn(token);
        AnswerText.Node.ScaleTo(1, 0.5f).KillOn(token);
    }

    protected override void OnStart() => BackgroundImage.Ramp = MainColor;

    Tween Tint(Ramp to)
    {
        // Read once, so the blend starts from the ramp shown when Tint is called.
        var from = BackgroundImage.Ramp;
        return Tween.Float(Node, 0, 1, 0.15f, t => BackgroundImage.Ramp = Ramp.Lerp(from, to, t));
    }
}
