namespace Oskary.PracticeMode;

/// <summary>One key of a numeric keypad.</summary>
public sealed class DigitButton : Component
{
    public required Button ButtonControl { get; init; }

    public required int DigitValue { get; init; }

    public required Label Label { get; init; }
}
