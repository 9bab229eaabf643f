namespace Oskary.Timeline.Texts;

public sealed class TextDisplayTrack : RevertibleTrack<TextDisplayClip, TextDisplayMixerBehaviour>;

public sealed class TextDisplayClip() : TimelineClip<TextDisplayBehaviour>(ClipCaps.Blending);

public sealed record TextDisplayBehaviour : ClipSettings
{
    public Color Color { get; init; } = new(10 / 255f, 43 / 255f, 170 / 255f, 1);

    public string Text { get; init; } = " ";
}

/// <summary>Shows the text of the heaviest clip in the blend of all colours; between clips, what other code last set.</summary>
public sealed class TextDisplayMixerBehaviour : RevertibleMixer<Label>
{
    Color defaultColor;
    string defaultText = "";
    Color? assignedColor;
    string? assignedText;

    protected override Label? GetController(object? boundObject) => boundObject as Label;

    protected override void Mix(Label target)
    {
        if (target.Color != assignedColor) defaultColor = target.Color;
        if (target.Text != assignedText) defaultText = target.Text;

        // Folding each clip in by its share of the weight so far gives the weighted sum.
        var (color, total) = (defaultColor, 0f);
        foreach (var input in Inputs)
        {
            if (input.Weight == 0) continue;

            total += input.Weight;
            color = Color.Lerp(color, ((TextDisplayBehaviour)input.Settings).Color, input.Weight / total);
        }

        assignedColor = target.Color = Color.Lerp(defaultColor, color, total);
        assignedText = target.Text = Heaviest<TextDisplayBehaviour>()?.Text ?? defaultText;
    }

    protected override void Revert(Label target) => (target.Text, target.Color) = (defaultText, defaultColor);
}
