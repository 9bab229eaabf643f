namespace Vantolo.Logic.Painting;

/// <summary>The board of pots. It bobs at rest, and rises to offer the pots.</summary>
public sealed class Palette : Component
{
    float originalPosition;
    Tween? idleTween;

    /// <summary>The local height at which the pots are offered.</summary>
    public required float ShowPosition { get; init; }

    public void Idle(CancellationToken token)
    {
        originalPosition = Node.LocalPosition.Y;
        idleTween = Node.LocalMoveYTo(originalPosition + 0.05f, 2).Ease(Ease.InOutSine).Forever(LoopKind.Yoyo).KillOn(token);
    }

    public void Show(CancellationToken token)
    {
        idleTween?.Kill();
        Node.LocalMoveYTo(ShowPosition, 0.5f).Ease(Ease.InSine).KillOn(token);
    }

    public async Task Hide(CancellationToken token)
    {
        await Node.LocalMoveYTo(originalPosition, 0.3f).Ease(Ease.InSine).Play(token);
        Idle(token);
    }
}
