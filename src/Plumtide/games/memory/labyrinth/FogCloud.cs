namespace Vantolo.Plumtide.Memory;

/// <summary>A cloud over one cell of the maze, with two wisps that drift about it.</summary>
public sealed class FogCloud : Component
{
    const float FadeSeconds = 0.5f;

    CancellationTokenSource? fade;

    public required Sprite Cloud { get; init; }
    public required Node ParticlesL { get; init; }
    public required Node ParticlesS { get; init; }

    public void Show(CancellationToken token)
    {
        // A show overrides a hide that is still fading: that hide then leaves the cloud up.
        var mine = Supersede(token);
        Node.Active = true;
        Cloud.FadeTo(1, FadeSeconds).Play(mine).Forget();
        ParticlesL.Active = true;
        ParticlesS.Active = true;
    }

    public async Task Hide(CancellationToken token)
    {
        var mine = Supersede(token);
        ParticlesL.Active = false;
        ParticlesS.Active = false;
        try
        {
            await Cloud.FadeTo(0, FadeSeconds).Play(mine);
        }
        catch (OperationCanceledException) when (!token.IsCancellationRequested)
        {
            return;
        }
        Node.Active = false;
    }

    CancellationToken Supersede(CancellationToken token)
    {
        fade?.Cancel();
        fade?.Dispose();
        fade = CancellationTokenSource.CreateLinkedTokenSource(token);
        return fade.Token;
    }

    protected override void OnDestroy()
    {
        fade?.Dispose();
        fade = null;
    }
}
