/*
 * Picks the title by index and raises that same index, which VoiceOver uses to find the voice
 * line; Titles must therefore keep the order of ResultTitles.
 */
using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.Plumtide.Tasks.Completion;

/// <summary>Shows one of several titles at random, and a moment later says which.</summary>
public sealed class TaskCompletedDialogTitle : ReactiveBaseComponent
{
    const float AnnouncementDelay = 0.5f;

    public event Action<int>? OnTitleChosen;

    public required IReadOnlyList<State> Titles { get; init; }

    protected override Task OnActivate()
    {
        var index = Rng.Shared.Range(0, Titles.Count);
        Titles[index].Set();
        Titles[index].Node.GetInChildren<Label>()?.Refresh();
        Announce(index).Forget();
        return Task.CompletedTask;
    }

    async Task Announce(int index)
    {
        // The pause also gives VoiceOver time to subscribe, since an event raised with no listener
        // is lost.
        await Wait.Seconds(AnnouncementDelay, DeactivateCancellationToken);
        OnTitleChosen?.Invoke(index);
    }
}
