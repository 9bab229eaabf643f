/*
 * Shows an age stored earlier, and on Next stores the chosen one with its range.
 */
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Questionnaire;

public sealed class StartUpAgeSelectionScreen : OnboardingPage
{
    public required IReadOnlyList<PreciseAgeRangeItem> Items { get; init; }

    protected override void Open()
    {
        foreach (var item in Items)
            item.IsSelected = GameState.IsAgeRangeSelected && item.Age == GameState.SelectedAge;
        NextButton.Interactable = Items.Any(item => item.IsSelected);
    }

    protected override void StoreAnswer()
    {
        // Single needs exactly one chosen card; the group and the locked Next see to that.
        var age = Items.Single(item => item.IsSelected).Age;
        GameState.SelectAgeRange(ConvertAgeToAgeRange(age), age);
    }

    /// <summary>
    /// Age 4 counts as 5 to 6; ages outside 4 to 9 throw.
    /// </summary>
    static AgeRange ConvertAgeToAgeRange(int age) => age switch
    {
        4 or 5 or 6 => AgeRange.From5To6,
        7 or 8 => AgeRange.From7To8,
        9 => AgeRange.From9To10,
        _ => throw new NotImplementedException(),
    };
}
