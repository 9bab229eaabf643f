/*
 * Turns a line of words into one spoken clip per language, each in a folder named for its locale.
 * Parse pairs the cells with the voices, and Perform speaks and trims one. Voice and words
 * together form the recipe's text, so changing either renders the clip anew.
 */
namespace Plumtide.Dev.Sounds;

/// <summary>One language of a line of voices.txt: <c>name | English | Russian [| British English]</c>.</summary>
sealed class VoiceRecipe(string output, string words, string voice) : Recipe(output, voice + words)
{
    const string English =
        "(begin (voice_cmu_us_slt_arctic_hts) (set! hts_engine_params (append hts_engine_params (list (list \"-r\" 0.88)))))";
    const string Russian = "(voice_msu_ru_nsh_clunits)";

    /// <summary>
    /// In the order of the cells after the name. A line without the fourth cell gets no en-GB clip,
    /// because Zip stops at the shorter side.
    /// </summary>
    static readonly (string Locale, string Voice)[] columns = [("en", English), ("ru", Russian), ("en-GB", English)];

    readonly (string Words, string Voice) line = (words, voice);

    protected override float Loudness => -17;
    protected override int Quality => 1;

    public static IEnumerable<Recipe> Parse(string folder, string line)
    {
        var cells = line.Split('|', StringSplitOptions.TrimEntries);
        if (cells.Length is not (3 or 4) || cells.Contains(""))
            throw new RecipeException($"{folder}: expected 'name | English | Russian' but found '{line}'");

        // Without a clip of its own British English falls back to the English one.
        return cells.Skip(1).Zip(columns, (words, column) => (Words: words, column.Locale, column.Voice))
            .Where(cell => cell.Locale != "en-GB" || cell.Words != cells[1])
            .Select(cell => new VoiceRecipe(Path.Combine(folder, cell.Locale, cells[0] + ".ogg"), cell.Words, cell.Voice));
    }

    protected override Pcm Perform(Studio studio)
    {
        var speech = studio.Speak(line.Words, line.Voice).Trimmed();
        // A twelfth of a second of silence for each end: 2666 samples at 32000 Hz.
        var breath = new float[speech.Rate / 12];
        return speech with { Samples = [.. breath, .. speech.Samples, .. breath] };
    }
}
