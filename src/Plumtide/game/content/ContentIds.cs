namespace Vantolo.Plumtide;

public sealed record ThemeId(string Value)
{
    public override string ToString() => Value;
}

/// <param name="Value">Null for a theme's default theme section.</param>
public sealed record ThemeSectionId(ThemeId ThemeId, string? Value)
{
    /// <summary>The theme section in the text of a whole <see cref="SectionId"/>.</summary>
    public static ThemeSectionId Parse(string sectionText) => SectionGroupId.Parse(sectionText).ThemeSectionId;

    public override string ToString() => string.IsNullOrEmpty(Value) ? ThemeId.Value : $"{ThemeId}.{Value}";
}

public sealed record SectionGroupId(ThemeSectionId ThemeSectionId, string Value)
{
    /// <summary>The group in the text of a whole <see cref="SectionId"/>.</summary>
    public static SectionGroupId Parse(string sectionText) => SectionId.Parse(sectionText).SectionGroupId;

    public override string ToString() => $"{ThemeSectionId}.{Value}";
}

/// <summary>Names a section and all above it. Its text is the key of saved progress, coins and achievements.</summary>
public sealed record SectionId(SectionGroupId SectionGroupId, string Value)
{
    public static SectionId Parse(string text) => text.Split('.') switch
    {
        [var theme, var group, var section] => Of(theme, null, group, section),
        [var theme, var themeSection, var group, .., var section] => Of(theme, themeSection, group, section),
        _ => throw new InvalidOperationException($"'{text}' is not the id of a section."),
    };

    public override string ToString() => $"{SectionGroupId}.{Value}";

    static SectionId Of(string theme, string? themeSection, string group, string section) =>
        new(new SectionGroupId(new ThemeSectionId(new ThemeId(theme), themeSection), group), section);
}
