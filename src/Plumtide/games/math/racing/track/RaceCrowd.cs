namespace Vantolo.PT.Maths;

/// <summary>Spectators who may cheer the player once as it arrives: the faster it runs, the louder.</summary>
public sealed class RaceCrowd : Component, ITrigger
{
    bool isTriggered;

    public required AudioSource AudioSource { get; init; }
    public required IReadOnlyList<AudioClip> AudioClips { get; init; }

    /// <summary>Off for a crowd that cheers only through <see cref="PlaySound"/>.</summary>
    public bool AutoPlay { get; init; } = true;

    public float BaseVolume { get; init; }

    /// <summary>What each step of the player's speed index adds to the volume.</summary>
    public float VolumeFactor { get; init; }

    /// <summary>The speed index of the player that a collider belongs to, or 0.</summary>
    public static int GetPlayerSpeedScale(Collider collider) =>
        collider.Node.GetInParents<RacePlayerController>()?.GetSpeedIndex() ?? 0;

    public void PlaySound()
    {
        PickCheer();
        AudioSource.Play();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!AutoPlay || isTriggered || Rng.Shared.Value >= 0.5f || GetPlayerSpeedScale(other) is not (> 0 and var index))
            return;

        (AudioSource.Volume, isTriggered) = (BaseVolume + VolumeFactor * index, true);
        AudioSource.Play();
    }

    protected override void OnStart() => PickCheer();

    void PickCheer() => AudioSource.Clip = AudioClips.TakeRandomItem();
}
