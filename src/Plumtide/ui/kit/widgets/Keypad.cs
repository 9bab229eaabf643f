using Oskary.PracticeMode;

namespace Vantolo.Plumtide.UI;

/// <summary>The keys of a numeric pad. What they do is up to its owner.</summary>
public sealed class Keypad : Component
{
    /// <summary>From 0 to 9.</summary>
    public required IReadOnlyList<DigitButton> Digits { get; init; }

    public required Button Delete { get; init; }
}
