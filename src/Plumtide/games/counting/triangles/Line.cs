namespace Vantolo.Tasks.HowManyFigures;

/// <summary>One drawn stretch of the figure.</summary>
public sealed class Line : Component
{
    public required Sprite LineImage { get; init; }

    /// <summary>Glows in the other colour and back, over the lines around it.</summary>
    public async Task Pulse(Color normalColor, Color wrongColor, CancellationToken token)
    {
        LineImage.Order = 20;
        await Tween.Sequence(LineImage.ColorTo(wrongColor, 0.6f), LineImage.ColorTo(normalColor, 0.6f)).Ease(Ease.Linear).Play(token);
        LineImage.Order = 0;
    }
}
