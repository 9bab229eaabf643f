namespace Vantolo.Logic.TramStop;

/// <summary>The tip without words: the driver shows the tram's number as that many faces, laid out like the seats.</summary>
public sealed class TipBubble : Component
{
    const float Seconds = 4;

    Tween? showing;

    public required Tram Tram { get; init; }

    /// <summary>One for each seat.</summary>
    public required IReadOnlyList<Node> Faces { get; init; }

    public void Show()
    {
        foreach (var (index, face) in Faces.Index())
            face.Active = index < Tram.Number;

        showing?.Kill();
        showing = Tween.Sequence(Node.ScaleTo(1, 0.35f).Ease(Ease.OutBack)).Wait(Seconds).Call(Hide);
    }

    public void Hide()
    {
        showing?.Kill();
        showing = Node.ScaleTo(0, 0.2f);
    }
}
