/*
 * Shows one picture on a card, spins it in and reports taps through an event, leaving the judging
 * to the listener. The collider doubles as the switch for taps: WhoIsOdd turns it off while the
 * cards come in and again once a tap is taken. Animations run under the caller's token, and the
 * tasks returned let the caller wait for them or let them go.
 */
using Oskary.Infrastructure.Extensions;

namespace Vantolo.Tasks.WhoIsOdd;

public enum HighlightType { Correct, Wrong, Default }

/// <summary>One card: it spins in with its picture and takes a tap.</summary>
public sealed class Card : ReactiveBaseComponent, IPress
{
    public required int Identifier { get; init; }

    /// <summary>The rim, which takes the highlight's colour.</summary>
    public required Sprite Frame { get; init; }

    /// <summary>The body, which spins; the rim and the sign turn with it.</summary>
    public required Sprite CardBody { get; init; }

    /// <summary>The picture. It starts transparent.</summary>
    public required Sprite Sign { get; init; }

    public required BoxCollider BoxCollider2D { get; init; }
    public required Color CorrectColor { get; init; }
    public required Color WrongColor { get; init; }
    public required Color DefaultColor { get; init; }

    public event Action<Card>? CardChoice;

    public void SetAnswer(Sign sign) => (Sign.Picture, Sign.FlipX) = (sign.Picture, sign.Mirrored);

    public void EnableCollider(bool enabled) => BoxCollider2D.Enabled = enabled;

    /// <summary>
    /// The turn of 1440 degrees is four whole ones, so the card ends facing as it began. The task
    /// follows the spin and not the fade.
    /// </summary>
    public Task ShowCard(CancellationToken token)
    {
        Sign.FadeTo(1, 1).KillOn(token);
        return CardBody.Node.RotateBy(new Vec3(0, 1440, 0), 1.7f).Ease(Ease.OutCubic).Play(token);
    }

    /// <summary>
    /// Correct returns a finished task while its pulse still runs; Wrong and Default return the
    /// pulse itself, so a caller can wait before changing the colour again.
    /// </summary>
    public Task HighlightCard(HighlightType type, CancellationToken token)
    {
        switch (type)
        {
            case HighlightType.Correct:
                Highlight(CorrectColor, token).Forget();
                return Task.CompletedTask;
            case HighlightType.Wrong:
                return Highlight(WrongColor, token);
            case HighlightType.Default:
                return Highlight(DefaultColor, token);
            default:
                throw new NotSupportedException($"{nameof(HighlightType)}: {type} is not supported.");
        }
    }

    void IPress.OnPress()
    {
        if (BoxCollider2D.Enabled)
            CardChoice?.Invoke(this);
    }

    /// <summary>
    /// The task covers the two scale steps, 0.15 + 0.1 = 0.25 seconds, and not the colour change,
    /// which takes 0.35.
    /// </summary>
    async Task Highlight(Color color, CancellationToken token)
    {
        Frame.ColorTo(color, 0.35f).KillOn(token);
        await Wait.All(Frame.Node.ScaleTo(1.02f, 0.15f).Play(token), Sign.Node.ScaleTo(1.07f, 0.15f).Play(token));
        await Wait.All(Frame.Node.ScaleTo(1, 0.1f).Play(token), Sign.Node.ScaleTo(1, 0.1f).Play(token));
    }
}
