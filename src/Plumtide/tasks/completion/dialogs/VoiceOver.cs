using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide.Audio;

namespace Vantolo.Plumtide.Tasks.Completion;

/// <summary>Reads a result dialog's title aloud.</summary>
public sealed class VoiceOver : LocalizedVoiceOverBehaviour<TaskCompletedVoicesAsset, LocalizedTaskCompletedVoices>
{
    /// <summary>Each of its children carries a <see cref="TaskCompletedDialogTitle"/>.</summary>
    public required Node Title { get; init; }

    public required bool TaskCompletedSuccessfully { get; init; }

    public void PlayAudio(int voiceNumber)
    {
        if (Game.Instance.State.IsVoiceOverEnabled && Voices is { } voices)
            PlayClip((TaskCompletedSuccessfully ? voices.CorrectVoices : voices.WrongVoices)[voiceNumber]);
    }

    protected override void OnStart()
    {
        foreach (var child in Title.Children)
            child.Require<TaskCompletedDialogTitle>().OnTitleChosen += PlayAudio;
    }
}

/// <summary>The spoken titles, in the order of the written ones.</summary>
public sealed class TaskCompletedVoicesAsset
{
    public required AudioClipAssetReference[] CorrectVoices { get; init; }
    public required AudioClipAssetReference[] WrongVoices { get; init; }
}

public sealed class LocalizedTaskCompletedVoices() : LocalizedVoices<TaskCompletedVoicesAsset>(Folder, line => new()
{
    CorrectVoices = [.. ResultTitles.Won.Select(name => line(name))],
    WrongVoices = [.. ResultTitles.Lost.Select(name => line(name))],
})
{
    const string Folder = ResultCard.Folder + "sounds";
}

/// <summary>Each name is both a string and a voice line, so that the two lists cannot drift apart.</summary>
static class ResultTitles
{
    public static readonly string[] Won = ["well-done", "hooray", "you-did-it", "wonderful"];
    public static readonly string[] Lost = ["good-try", "try-again", "you-can-do-it"];
}
