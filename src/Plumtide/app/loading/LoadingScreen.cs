namespace Vantolo.Plumtide;

/// <summary>
/// Shows one of its pictures.
/// All loading screens share the choice, so that one can take over from another unnoticed.
/// </summary>
public sealed class LoadingScreen : ReactiveBaseComponent
{
    static readonly PerRun<Choice> choice = new(() => new(LastShown: 0, Saved: null));

    /// <summary>Its children are the pictures, all inactive.</summary>
    public required Node ImagesContainer { get; init; }

    /// <summary>Show what the previous loading screen showed.</summary>
    public bool RepeatLastShownImage { get; init; }

    /// <summary>Have the next loading screen show the same picture.</summary>
    public bool PreserveShownImageIndex { get; init; }

    protected override Task OnActivate()
    {
        var count = ImagesContainer.Children.Count;
        Log.Info($"[LoadingScreen.OnActivate]: repeatLastShownImage {RepeatLastShownImage}, "
            + $"preserveShownImageIndex: {PreserveShownImageIndex}, magesContainer.childCount: {count}");
        var index = (RepeatLastShownImage ? choice.Value.LastShown : choice.Value.Saved ?? Rng.Shared.Range(0, count)) % count;
        choice.Value = new(index, PreserveShownImageIndex ? index : null);
        ImagesContainer.Children[index].Active = true;
        return Task.CompletedTask;
    }

    readonly record struct Choice(int LastShown, int? Saved);
}
