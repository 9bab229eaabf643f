using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Memory;

/// <summary>One singer of the choir: it sings its note when the melody asks, and again when the child taps it.</summary>
public sealed class ChoirSinger : ReactiveBaseComponent, IPress
{
    bool isSinging, prepared;

    public required AudioSource Sound { get; init; }
    public required Collider SingerCollider { get; init; }
    public required CharacterDude Dude { get; init; }
    public string SingAnimation { get; init; } = "sing";
    public string IdleAnimation { get; init; } = CreatureMoves.Idle;

    /// <summary>How long the note sounds, in milliseconds; the song's animation ends within it.</summary>
    public int SingDuration { get; init; } = 1000;

    public required Sprite SpotLight { get; init; }
    public required Sprite Highlight { get; init; }
    public required Color HighlightActive { get; init; }
    public required Color HighlightIdle { get; init; }
    public required Color HighlightInactive { get; init; }

    /// <summary>The singer that the child must tap next.</summary>
    public bool IsCorrect { get; set; }

    public event Action? SongStarted;

    /// <summary>The child's song has ended: whether this was the singer to tap.</summary>
    public event Action<bool, CancellationToken>? SongFinished;

    public void InitSinger()
    {
        Dude.SetAnimation(IdleAnimation, isLoop: true);
        IsCorrect = false;
    }

    public void EnableSinger(bool isEnabled)
    {
        SetHighlight(isEnabled, isSinging);
        SingerCollider.Enabled = isEnabled;
    }

    public async Task Sing(bool isPlayerSinging, CancellationToken token)
    {
        SetSpotLight(true);
        Highlight.ColorTo(HighlightActive, 0.25f).Play(token).Forget();
        if (Dude.SetAnimation(SingAnimation) is { } entry)
            entry.Completed += _ => OnSingAnimationComplete(isPlayerSinging, token);
        Sound.Play();
        await Wait.Seconds(SingDuration / 1000f, token);
        if (!token.IsCancellationRequested)
            Sound.Stop();
    }

    // Silent until the melody has been sung, once: after that the choir alone switches the singers, and a root enabled again
    // finds them as it left them.
    protected override Task OnActivate()
    {
        if (!prepared)
        {
            prepared = true;
            EnableSinger(false);
        }
        return Task.CompletedTask;
    }

    void OnSingAnimationComplete(bool isPlayerSinging, CancellationToken token)
    {
        isSinging = false;
        if (isPlayerSinging)
            SongFinished?.Invoke(IsCorrect, token);
        SetHighlight(isPlayerSinging, false);
        SetSpotLight(false);
        Dude.SetAnimation(IdleAnimation, isLoop: true);
    }

    void SetHighlight(bool isEnabled, bool isActive) =>
        Highlight.ColorTo(isEnabled ? isActive ? HighlightActive : HighlightIdle : HighlightInactive, 0.25f).Play(DestroyToken).Forget();

    void SetSpotLight(bool isActive)
    {
        SpotLight.Node.Active = true;
        SpotLight.FadeTo(isActive ? 1 : 0, 0.25f).Play(DestroyToken).Forget();
    }

    void IPress.OnPress()
    {
        if (!SingerCollider.Enabled)
            return;

        isSinging = true;
        SongStarted?.Invoke();
        Sing(isPlayerSinging: true, DeactivateCancellationToken).Forget();
    }
}
