/*
 * Names the device languages; SystemLanguages needs a table entry for each, as its CodeOf throws
 * on a missing one.
 */
namespace Ludra;

/// <summary>The languages that a device can be set to.</summary>
public enum SystemLanguage
{
    /// <summary>
    /// Unknown has to stay first: as the zero value, it is what SystemLanguages.Of gives for no
    /// match.
    /// </summary>
    Unknown, Afrikaans, Arabic, Basque, Belarusian, Bulgarian, Catalan, Chinese, ChineseSimplified, ChineseTraditional, Czech,
    Danish, Dutch, English, Estonian, Faroese, Finnish, French, German, Greek, Hebrew, Hindi, Hungarian, Icelandic, Indonesian,
    Italian, Japanese, Korean, Latvian, Lithuanian, Norwegian, Polish, Portuguese, Romanian, Russian, SerboCroatian, Slovak,
    Slovenian, Spanish, Swedish, Thai, Turkish, Ukrainian, Vietnamese,
}
