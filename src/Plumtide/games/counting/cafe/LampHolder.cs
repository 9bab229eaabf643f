namespace Vantolo.Plumtide.Cafe;

/// <summary>
/// One place of the number row: it shows a given number on its own lamp, or it is a gap that takes one carried lamp. A gap is
/// taken from the moment it accepts a lamp, so that a second lamp let go over it during the first one's slide is refused.
/// </summary>
public sealed class LampHolder : Component
{
    Lamp? incoming;

    public required BoxCollider HolderCollider { get; init; }

    /// <summary>Where a lamp sits: a lamp in the holder is its child, at its middle.</summary>
    public required Node LampContainer { get; init; }

    public bool IsInteractiveMode { get; private set; } = true;

    /// <summary>The lamp in the holder: its own at first, none for an empty gap.</summary>
    public Lamp? Lamp { get; set; }

    /// <summary>Where a lamp taken out of the holder goes; outside every holder.</summary>
    public required Node LampGround { get; init; }

    /// <summary>Shown under a given number, hidden on a gap.</summary>
    public required Node LampBase { get; init; }

    public required AudioSource InsertSound { get; init; }
    public required AudioSource ShowSound { get; init; }
    public float ShowSoundPitchStep { get; init; } = 0.06f;

    public int LampNumber => Lamp?.Number ?? -1;

    public void Setup(NumbersEntity entity)
    {
        if (entity.IsMissed && LampContainer.Children.Count > 0)
        {
            LampContainer.Children[0].Destroy();
            Lamp = null;
            LampBase.Active = false;
            return;
        }
        if (Lamp is null)
            return;
        IsInteractiveMode = false;
        Lamp.SetNumber(entity.Number);
        Lamp.TurnOffShadow();
        LampBase.Active = true;
    }

    public bool IsAvailableForDrop() => IsInteractiveMode && Lamp is null && incoming is null;

    public bool IsInteractive() => IsInteractiveMode && LampContainer.Children.Count == 0;

    public void SetInteractionMode(bool interactive) => IsInteractiveMode = interactive;

    /// <summary>Takes the holder for a lamp that is on its way in.</summary>
    public void Reserve(Lamp lamp) => incoming = lamp;

    public void InsertLamp()
    {
        InsertSound.Play();
        Lamp = LampContainer.Children[0].Require<Lamp>();
        incoming = null;
    }

    public void DetachLamp()
    {
        Lamp?.Node.SetParent(LampGround);
        Lamp = null;
    }

    public async Task EjectLamp(CancellationToken token)
    {
        var lamp = Lamp!;
        lamp.PrioritizeVisibility();
        await lamp.Release(token, null);
        if (Lamp == lamp)
            DetachLamp();
    }

    public Task HighlightWrong(CancellationToken token) => Lamp?.HighlightWrong(token) ?? Task.CompletedTask;

    public void TurnOnLight(CancellationToken token) => Lamp?.TurnOnLight(token);

    public async Task ShowHolder(int index, CancellationToken token)
    {
        ShowSound.Pitch = 1 + ShowSoundPitchStep * index;
        ShowSound.Play();
        await Node.LocalMoveYTo(0, 0.25f).Ease(Ease.OutBack).Play(token);
    }
}
