namespace Vantolo.App.Localization;

/// <summary>The fonts that a <see cref="TextFieldFontLocalizer"/> chooses from.</summary>
public sealed record FontsRegistry(Font DefaultFont, Font VietnameseFont);

/// <summary>Gives a label the Vietnamese font while that language is selected.</summary>
public sealed class TextFieldFontLocalizer : LocalizationComponent
{
    Font? originalFont;

    /// <summary>By default, the label on this node.</summary>
    public Label TextField { get => field ??= Node.Require<Label>(); init; }

    public required FontsRegistry FontsRegistry { get; init; }

    protected override Task OnActivate()
    {
        // Activated again in Vietnamese, the label still wears the font that we gave it.
        if (originalFont is null || TextField.Font != FontsRegistry.VietnameseFont)
            originalFont = TextField.Font;
        return base.OnActivate();
    }

    protected override void OnLocalize(Locale locale) =>
        TextField.Font = locale.Code.ToLowerInvariant() == "vi" ? FontsRegistry.VietnameseFont : originalFont!;
}
