namespace Oskary.App.UI;

/// <summary>Keeps a group of auto-sized labels at the size of the one that has to be smallest.</summary>
public sealed class MinFontSizeContraint : Component
{
    public required IReadOnlyList<Label> TextFields { get; init; }

    protected override void OnUpdate()
    {
        var smallest = TextFields.Min(label => label.ChosenFontSize);
        for (var i = 0; i < TextFields.Count; i++) TextFields[i].FontSize = smallest;
    }
}
