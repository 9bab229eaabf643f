using System.Security.Cryptography;
using System.Text;

namespace Plumtide.Dev.Sounds;

/// <summary>The text that one Ogg file is made from. The file carries its digest, which tells when it is out of date.</summary>
abstract class Recipe(string output, string text)
{
    /// <summary>Raise this when the rendering itself changes, to have every file made anew.</summary>
    const int Revision = 1;
    const string StampPrefix = "RECIPE=";
    const float Ceiling = -2;

    public string Output => output;

    public bool IsRendered => File.Exists(output) && HasComment(output, Stamp);

    protected abstract float Loudness { get; }
    protected abstract int Quality { get; }
    protected virtual bool Loops => false;

    string Stamp => StampPrefix + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{Revision} {text}")))[..16];

    /// <summary>The recipes of every "sounds" folder under the root.</summary>
    public static List<Recipe> FindAll(string root) =>
    [
        .. Directory.EnumerateDirectories(root, "sounds", SearchOption.AllDirectories)
            .SelectMany(Directory.EnumerateFiles).Order()
            .SelectMany(path => Path.GetFileName(path) switch
            {
                "effects.txt" => Lines(path).Select(line => EffectRecipe.Parse(Path.GetDirectoryName(path)!, line)),
                "voices.txt" => Lines(path).SelectMany(line => VoiceRecipe.Parse(Path.GetDirectoryName(path)!, line)),
                var name when name.EndsWith(".abc") => [new TuneRecipe(path, File.ReadAllText(path))],
                _ => Enumerable.Empty<Recipe>(),
            }),
    ];

    /// <summary>False for a file that came from elsewhere, such as a real recording.</summary>
    public static bool IsStamped(string path) => HasComment(path, StampPrefix);

    public void Render()
    {
        using var studio = new Studio();
        var sound = Perform(studio);
        studio.Encode(sound.Amplified(MathF.Min(Loudness - sound.Loudness, Ceiling - sound.Peak)), Quality, Stamp, output);
    }

    /// <summary>Decodes the file and judges it as a listener would.</summary>
    public (string Figures, string? Fault) Measure()
    {
        var sound = Pcm.FromOgg(output);
        var (peak, loudness, seam) = (sound.Peak, sound.Loudness, Loops ? sound.Seam : 0);
        var fault = peak < -40 ? "it is silent"
            : peak > -0.1f ? "it clips"
            : MathF.Abs(loudness - Loudness) > 4 ? $"it is too peaky to reach {Loudness} dB: soften its attack"
            : seam > 1.5f ? "it clicks where it loops"
            : null;
        var figures = $"{sound.Seconds,5:0.00} s  peak {peak,5:0.0} dB  loudness {loudness:0.0} dB";
        return (Loops ? $"{figures}  seam {seam:0.00}" : figures, fault);
    }

    protected abstract Pcm Perform(Studio studio);

    static bool HasComment(string path, string comment)
    {
        using var file = File.OpenRead(path);
        var headers = new byte[512];
        file.ReadAtLeast(headers, headers.Length, throwOnEndOfStream: false);
        return headers.AsSpan().IndexOf(Encoding.ASCII.GetBytes(comment)) >= 0;
    }

    static IEnumerable<string> Lines(string path) =>
        File.ReadLines(path).Select(line => line.Trim()).Where(line => line != "" && !line.StartsWith('#'));
}
