namespace Vantolo.Tasks.ShadowTheater;

/// <summary>The toy, which rises onto the stand rocking and settles there.</summary>
public sealed class Toy : Component
{
    /// <summary>Rises to this height, in world units.</summary>
    public const float ShownY = 1.5f;

    /// <summary>The picture, which rocks while the toy rises.</summary>
    public required Node Picture { get; init; }

    public required AudioSource AudioSource { get; init; }
    public required AudioClip ShowSound { get; init; }

    public async Task Show(CancellationToken token)
    {
        Picture.Angle = -8;
        Picture.LocalRotateTo(0, 2.2f).Delay(0.4f).Ease(Ease.InOutBack).Play(token).Forget();
        AudioSource.Clip = ShowSound;
        AudioSource.PlayDelayed(0.8f);
        await Node.MoveYTo(ShownY, 2).Ease(Ease.InOutBack).Play(token);
    }
}
