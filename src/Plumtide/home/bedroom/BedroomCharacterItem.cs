using Oskary.Infrastructure.OsselExtensions;

namespace Vantolo.Plumtide.Bedroom;

public sealed record BedroomCharacterItemSFX(string SFXItemEvent, AudioSource Source);

/// <summary>A toy that a creature's animation picks up and puts down, with a burst and sounds on cue.</summary>
public sealed class BedroomCharacterItem : ReactiveBaseComponent
{
    public required Rig Skeleton { get; init; }
    public required string EnableItemEvent { get; init; }
    public required string DisableItemEvent { get; init; }
    public string? VfxItemEvent { get; init; }
    public Func<Particles>? Vfx { get; init; }
    public Node? VfxSpawnPoint { get; init; }
    public IReadOnlyList<BedroomCharacterItemSFX> Sfxs { get; init; } = [];
    public required Sprite ItemSprite { get; init; }

    public RigData SkeletonDataAsset => Skeleton.Data;

    protected override Task OnActivate()
    {
        ItemSprite.Node.Active = false;
        Skeleton.EventAsObservable().Subscribe(raised => OnEvent(raised.Event.Name)).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    /// <summary>The toy is held in front of whoever holds it, wherever that one is drawn.</summary>
    protected override void OnLateUpdate() => (ItemSprite.Layer, ItemSprite.Order) = (Skeleton.Layer, Skeleton.Order + 1);

    void OnEvent(string name)
    {
        if (name == EnableItemEvent)
            ItemSprite.Node.Active = true;
        else if (name == DisableItemEvent)
            ItemSprite.Node.Active = false;
        if (!string.IsNullOrEmpty(VfxItemEvent) && name == VfxItemEvent)
            PlayVFX();
        foreach (var sfx in Sfxs.Where(sfx => !string.IsNullOrEmpty(sfx.SFXItemEvent) && sfx.SFXItemEvent == name))
            PlaySFX(sfx);
    }

    /// <summary>The burst belongs to the room, not the creature, so that it stays where it happened.</summary>
    public void PlayVFX()
    {
        if (Vfx is null)
            return;
        var effect = Vfx();
        effect.WhenDone = ParticlesEnd.Destroy;
        var at = (VfxSpawnPoint ?? Node).Position;
        Scenes.Active.Add(effect.Node, at.XY);
    }

    public static void PlaySFX(BedroomCharacterItemSFX sfx) => sfx.Source.Play();
}

/// <summary>Plays a sound whenever the creature's animation calls for it.</summary>
public sealed class BedroomAnimationEvent : ReactiveBaseComponent
{
    public required Rig Skeleton { get; init; }
    public required string SfxItemEvent { get; init; }
    public required AudioSource Sfx { get; init; }

    public RigData SkeletonDataAsset => Skeleton.Data;

    protected override Task OnActivate()
    {
        if (!string.IsNullOrEmpty(SfxItemEvent))
            Skeleton.EventAsObservable().Where(raised => raised.Event.Name == SfxItemEvent).Subscribe(_ => PlaySFX()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    public void PlaySFX() => Sfx.Play();
}
