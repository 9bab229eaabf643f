/*
 * Wraps the command-line tools that make, convert and encode sound. Synthesize, Play and Speak
 * each leave raw floats in out.raw, which Read loads at once; Encode goes the other way and puts
 * an Ogg file in its place. File names in the scratch folder are fixed and reused by the next
 * call, so one Studio must not serve two threads; each rendering creates its own and disposes of
 * it.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Plumtide.Dev.Sounds;

/// <summary>A source that cannot be turned into sound.</summary>
sealed class RecipeException(string message) : Exception(message);

/// <summary>The outside tools, working in a scratch folder of their own.</summary>
sealed class Studio : IDisposable
{
    const string SoundFont = "/usr/share/sounds/sf3/MuseScore_General_Lite.sf3";
    const string Packages =
        "festival festvox-us-slt-hts festvox-ru abcmidi fluidsynth musescore-general-soundfont-small sox vorbis-tools";
    const int Rate = IAudioStream.SampleRate;
    const int SpeechRate = 32000;

    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("plumtide-sounds-");

    /// <summary>Runs a chain of sox effects that starts from nothing.</summary>
    public Pcm Synthesize(string effects)
    {
        // Split at spaces with no quoting, so no single argument can contain a space.
        var chain = effects.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The -R makes sox's random numbers repeat, so noise comes out the same each time. Raw
        // output has no header, so Read must be told the same rate and channels.
        Run("sox", ["-R", "-r", $"{Rate}", "-c", "1", "-n", "-t", "f32", "out.raw", .. chain]);
        return Read(Rate, channels: 1);
    }

    /// <summary>Plays ABC on the sound font. The last notes ring on past <c>Seconds</c>, the length of its bars.</summary>
    public (Pcm Sound, float Seconds) Play(string abc, float reverb)
    {
        File.WriteAllText(Scratch("tune.abc"), abc + "\n");
        var remarks = Run("abc2midi", "tune.abc", "-o", "tune.mid").Split('\n');
        // Run only throws on a failing exit code; this catches mistakes that abc2midi merely
        // prints, such as a bar of the wrong length.
        if (remarks.FirstOrDefault(line => line.StartsWith("Error") || line.Contains("time units")) is { } mistake)
            throw new RecipeException(mistake);

        // Renders to a file with chorus off. The reverb level is formatted invariantly, to keep
        // its decimal point in any culture.
        Run("fluidsynth", "-niq", "-g", "0.5", "-r", $"{Rate}", "-C", "0", "-o", "synth.dynamic-sample-loading=1",
            "-o", "synth.reverb.room-size=0.55", "-o", FormattableString.Invariant($"synth.reverb.level={reverb}"),
            "-T", "raw", "-O", "float", "-F", "out.raw", SoundFont, "tune.mid");
        return (Read(Rate, channels: 2), LengthOfBars(Run("mftext", "tune.mid")));
    }

    /// <summary>
    /// The voice is a Scheme expression that festival evaluates first. Then sox lowers the speech
    /// by 6 dB, cuts what lies below 90 Hz and evens out its level.
    /// </summary>
    public Pcm Speak(string text, string voice)
    {
        File.WriteAllText(Scratch("line.txt"), text + "\n");
        Run("text2wave", "-eval", voice, "-o", "line.wav", "line.txt");
        Run("sox", "-R", "line.wav", "-r", $"{SpeechRate}", "-t", "f32", "out.raw", "gain", "-6", "highpass", "90",
            "compand", "0.003,0.08", "6:-70,-70,-26,-26,0,-14", "0", "-90", "0.003");
        return Read(SpeechRate, channels: 1);
    }

    /// <summary>
    /// The comment holds the recipe's stamp. The fixed serial replaces a random one, so equal input
    /// gives equal files. The result moves into place only after encoding succeeds, so a failure
    /// leaves the former file alone.
    /// </summary>
    public void Encode(Pcm sound, int quality, string comment, string path)
    {
        File.WriteAllBytes(Scratch("in.raw"), sound.To16Bit());
        Run("oggenc", "-Q", "-r", "-R", $"{sound.Rate}", "-C", $"{sound.Channels}", "-q", $"{quality}", "-s", "1", "-c", comment,
            "-o", "out.ogg", "in.raw");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.Move(Scratch("out.ogg"), path, overwrite: true);
    }

    public void Dispose() => scratch.Delete(recursive: true);

    /// <summary>The time to the end of the bar in which the last note starts. A tune keeps one tempo and one metre.</summary>
    static float LengthOfBars(string midi)
    {
        double Last(string pattern, int group = 1) =>
            double.Parse(Regex.Matches(midi, pattern)[^1].Groups[group].Value, CultureInfo.InvariantCulture);

        const string Metre = @"Time signature=(\d+)/(\d+)";
        // In 6/8 a bar is 4 * 6 / 8 = 3 quarters.
        var quartersPerBar = 4 * Last(Metre) / Last(Metre, group: 2);
        var lastNote = Regex.Matches(midi, @"Time=(\d+) +Note on").Max(note => int.Parse(note.Groups[1].Value));
        // With 480 ticks to a quarter in 4/4, a last note at tick 3840 starts after two full bars,
        // so the tune has 3. At 500000 microseconds a quarter that is 6 s.
        var bars = Math.Floor(lastNote / Last(@"division=(\d+)") / quartersPerBar) + 1;
        return (float)(bars * quartersPerBar * Last(@"quarter-note=(\d+)") / 1e6);
    }

    /// <summary>
    /// Empty output fails too, as its peak counts as -120 dB.
    /// </summary>
    Pcm Read(int rate, int channels) =>
        Pcm.FromBytes(File.ReadAllBytes(Scratch("out.raw")), rate, channels) is { Peak: > -80 } sound
            ? sound
            : throw new RecipeException("it makes no sound");

    string Scratch(string name) => Path.Combine(scratch.FullName, name);

    string Run(string tool, params string[] arguments)
    {
        var start = new ProcessStartInfo(tool, arguments)
        {
            WorkingDirectory = scratch.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            using var process = Process.Start(start)!;
            // Errors are read alongside the output, since a tool that fills one pipe while only
            // the other is read would hang.
            var errors = process.StandardError.ReadToEndAsync();
            var output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0
                ? output
                : throw new RecipeException($"{tool} failed: {errors.Result.Trim()} {output.Trim()}".ReplaceLineEndings(" "));
        }
        catch (Win32Exception)
        {
            throw new RecipeException($"{tool} is not installed. On Debian: sudo apt install {Packages}");
        }
    }
}
