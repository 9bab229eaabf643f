namespace Ludra;

/// <summary>An installed font family. What it lacks comes from other faces: everything, if it is not there.</summary>
public sealed record Font(string Family, bool Bold = true)
{
    /// <summary>Andika is drawn for children who are learning to read.</summary>
    public static readonly Font Default = new("Andika");

    /// <summary>For long passages, where <c>&lt;b&gt;</c> has to stand out.</summary>
    public static readonly Font Regular = Default with { Bold = false };

    /// <summary>Whether this font, or a face that stands in for it, has the character.</summary>
    public bool CanShow(int character, string locale) => Face.For(this, character, locale).Has(character);
}
