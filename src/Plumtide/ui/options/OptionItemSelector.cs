namespace Vantolo.Plumtide.UI;

/// <summary>A set of options with distinct values.</summary>
public class OptionItemSelector<T> : Component
{
    public required IReadOnlyList<OptionItem<T>> Options { get; init; }

    /// <summary>The value of the one option that is on. Setting it leaves the other options to their toggle group.</summary>
    public T SelectedValue
    {
        get => Options.Single(option => option.IsSelected).Value;
        set => Options.Single(option => EqualityComparer<T>.Default.Equals(option.Value, value)).IsSelected = true;
    }
}

public sealed class LearningGoalOptionsSelector : OptionItemSelector<LearningGoal>;
