using Vantolo.Ludra.Core.KeylodeAssets;

namespace Vantolo.Plumtide.Audio;

/// <summary>The praise that any task may give for a right answer.</summary>
public sealed class CommonCorrectVoicesAsset
{
    /// <summary>The share of right answers that get a common voice where the task has voices of its own.</summary>
    public float Rate { get; init; } = 0.7f;

    public required AudioClipAssetReference[] CommonVoices { get; init; }

    public AudioClipAssetReference GetVoiceOver(AudioClipAssetReference[]? customVoices = null) =>
        (Rng.Shared.Value <= Rate || customVoices is null or [] ? CommonVoices : customVoices).TakeRandomItem();
}

public sealed class LocalizedCommonCorrectVoices() : LocalizedVoices<CommonCorrectVoicesAsset>("audio/sounds", line => new()
{
    CommonVoices = [line("well-done"), line("great"), line("right"), line("wonderful"), line("you-did-it"), line("good-job")],
});
