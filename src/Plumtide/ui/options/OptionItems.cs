namespace Vantolo.Plumtide.UI;

/// <summary>Ties a toggle to the answer that it stands for.</summary>
public abstract class ToggleItem : Component
{
    public required Toggle Toggle { get; init; }

    public bool IsSelected { get => Toggle.IsOn; set => Toggle.IsOn = value; }
}

public class OptionItem<T> : ToggleItem
{
    public required T Value { get; init; }
}

public sealed class LearningGoalOptionItem : OptionItem<LearningGoal>;

public sealed class AgeRangeItem : ToggleItem
{
    public AgeRange AgeRange { get; init; } = AgeRange.From5To6;
}

public sealed class PreciseAgeRangeItem : ToggleItem
{
    public int Age { get; init; } = 4;
}

public sealed class LearningAreaItem : ToggleItem
{
    public required ThemeAsset ThemeAsset { get; init; }
}

public static class ToggleItemExtensions
{
    /// <summary>Whether any item is on: now, and after every change.</summary>
    public static Observable<bool> ObserveAnySelected(this IEnumerable<ToggleItem> items) =>
        Observable.CombineLatest(items.Select(item => item.Toggle.Values)).Select(values => values.Contains(true));
}
