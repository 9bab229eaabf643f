/*
 * Makes a short sound effect from one line of text. Parse matches the line and names the file
 * after it; when the base class renders, Perform splits the right-hand side into layers, has the
 * studio make each one, and mixes them. Each layer is brought to a common loudness before its own
 * offset applies, and the offset before the equals sign moves the finished effect.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Plumtide.Dev.Sounds;

/// <summary>
/// A line of effects.txt: <c>name [-3dB] [loop] = layer &amp; layer</c>. A layer is <c>instrument [-3dB]: ABC notes</c>, in which
/// a note of length 1 lasts a tenth of a second, or <c>sox [-3dB]: effects</c>.
/// </summary>
sealed partial class EffectRecipe(string output, Match line) : Recipe(output, line.Value)
{
    /// <summary>
    /// At 150 quarter notes a minute a quarter lasts 0.4 s, so the sixteenth, the unit length here,
    /// lasts 0.1 s.
    /// </summary>
    const string Header = "X:1\nM:none\nL:1/16\nQ:1/4=150\nK:C\n%%MIDI nobeataccents";

    /// <summary>General MIDI programs. Any other is written as its number, counted from 0.</summary>
    static readonly Dictionary<string, int> instruments = new (string, int)[]
    {
        ("piano", 0), ("celesta", 8), ("glockenspiel", 9), ("musicbox", 10), ("vibraphone", 11), ("marimba", 12),
        ("xylophone", 13), ("bells", 14), ("accordion", 21), ("guitar", 24), ("bass", 32), ("pizzicato", 45), ("harp", 46),
        ("timpani", 47), ("strings", 48), ("choir", 52), ("oohs", 53), ("trumpet", 56), ("trombone", 57), ("tuba", 58),
        ("horn", 60), ("brass", 61), ("bassoon", 70), ("clarinet", 71), ("flute", 73), ("whistle", 78), ("ocarina", 79),
        ("kalimba", 108), ("steeldrum", 114), ("woodblock", 115), ("tom", 117), ("seashore", 122), ("bird", 123),
        ("applause", 126),
    }.ToDictionary();

    /// <summary>
    /// A line marked -3dB aims at -23.
    /// </summary>
    protected override float Loudness => -20 + Decibels(line);
    protected override int Quality => 3;
    protected override bool Loops => line.Groups["loop"].Success;

    /// <summary>
    /// The level must come before the word loop, and its sign is required.
    /// </summary>
    [GeneratedRegex(@"^(?<name>[\w-]+)( +(?<dB>[+-]\d+)dB)?( +(?<loop>loop))? *= *(?<layers>.+)$")]
    private static partial Regex Line { get; }

    [GeneratedRegex(@"^(?<instrument>\w+)( +(?<dB>[+-]\d+)dB)?: *(?<text>.+)$")]
    private static partial Regex Layer { get; }

    public static Recipe Parse(string folder, string text) => Line.Match(text) is { Success: true } line
        ? new EffectRecipe(Path.Combine(folder, line.Groups["name"].Value + ".ogg"), line)
        : throw new RecipeException($"{folder}: expected 'name = instrument: notes' but found '{text}'");

    protected override Pcm Perform(Studio studio)
    {
        // An ampersand parts layers wherever it stands, so neither notes nor effects can contain
        // one.
        var layers = line.Groups["layers"].Value.Split('&', StringSplitOptions.TrimEntries);
        // Mix takes rate and channels from the first layer, which holds for the rest because
        // PerformLayer returns mono at the studio's one rate for music and effects.
        var mix = Pcm.Mix([.. layers.Select(layer => PerformLayer(studio, layer))]);
        // Cross-fading costs an eighth of the length: 8 s become a loop of 7 s.
        return Loops ? mix.CrossFaded() : mix.Trimmed();
    }

    /// <summary>Layers start out equally loud, however loud their instruments happen to be.</summary>
    static Pcm PerformLayer(Studio studio, string text)
    {
        if (Layer.Match(text) is not { Success: true } layer)
            throw new RecipeException($"expected 'instrument: notes' or 'sox: effects' but found '{text}'");

        var (instrument, notes) = (layer.Groups["instrument"].Value, layer.Groups["text"].Value);
        // The added z8 is 0.8 s of rest after the last note.
        var sound = instrument == "sox"
            ? studio.Synthesize(notes)
            : studio.Play($"{Header}\n%%MIDI {Select(instrument)}\n{notes} z8", reverb: 0.4f).Sound.ToMono();
        // A layer at -14 dB marked -3dB gains 11 dB and ends at -3. Samples may pass 1 here, as
        // Render sets the final level.
        return sound.Amplified(Decibels(layer) - sound.Loudness);
    }

    /// <summary>
    /// Drums are chosen by channel, since General MIDI keeps channel 10 for percussion; the rest by
    /// program, looked up by name first and then read as a number.
    /// </summary>
    static string Select(string instrument) =>
        instrument == "drums" ? "channel 10"
        : instruments.TryGetValue(instrument, out var program) || int.TryParse(instrument, out program) ? $"program {program}"
        : throw new RecipeException($"'{instrument}' is not one of: sox, drums, {string.Join(", ", instruments.Keys)}");

    static int Decibels(Match match) =>
        match.Groups["dB"] is { Success: true } level ? int.Parse(level.Value, CultureInfo.InvariantCulture) : 0;
}
