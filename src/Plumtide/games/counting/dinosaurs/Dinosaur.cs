namespace Vantolo.Tasks.Dinosaurs;

/// <summary>One dinosaur of the picture, drawn in outline.</summary>
public sealed class Dinosaur : Component
{
    public required Sprite LineImage { get; init; }

    /// <summary>Its outline takes the other colour and goes back, over the rest of the picture.</summary>
    public async Task Pulse(Color normalColor, Color wrongColor, CancellationToken token)
    {
        LineImage.Order = 20;
        await Tween.Sequence(LineImage.ColorTo(wrongColor, 0.6f), LineImage.ColorTo(normalColor, 0.6f)).Ease(Ease.Linear).Play(token);
        LineImage.Order = 0;
    }
}
