using System.Collections.Concurrent;
using NVorbis;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Ludra;

/// <summary>An Ogg Vorbis file. A key converts to one, and one key always gives the same clip.</summary>
public sealed class AudioClip
{
    const string Extension = ".ogg";
    const int LargestPage = 65307;

    static readonly ConcurrentDictionary<string, AudioClip> loaded = [];

    readonly long frames;

    /// <summary>Reads the format from the file's first page and the length from its last, and decodes nothing.</summary>
    AudioClip(string key)
    {
        Key = key;
        using var file = Content.Open(key, Extension);
        var bytes = new byte[Math.Min(file.Length, LargestPage)].AsSpan();

        file.ReadExactly(bytes);
        var header = bytes.IndexOf("\u0001vorbis"u8);
        if (header < 0 || bytes.Length < header + 16)
            throw Damaged();
        Channels = bytes[header + 11];
        SampleRate = ReadInt32LittleEndian(bytes[(header + 12)..]);

        file.Seek(-bytes.Length, SeekOrigin.End);
        file.ReadExactly(bytes);
        var lastPage = bytes[..^8].LastIndexOf("OggS\0"u8);
        if (lastPage < 0 || bytes.Length < lastPage + 14 || Channels == 0 || SampleRate <= 0)
            throw Damaged();
        frames = ReadInt64LittleEndian(bytes[(lastPage + 6)..]);

        ContentException Damaged() => new($"The sound '{key}' is not an Ogg Vorbis file.");
    }

    public string Key { get; }

    /// <summary>The last part of the key.</summary>
    public string Name => Key[(Key.LastIndexOf('/') + 1)..];

    /// <summary>In seconds.</summary>
    public float Length => (float)frames / SampleRate;

    internal long Frames => frames;
    internal int Channels { get; }
    internal int SampleRate { get; }

    public static implicit operator AudioClip(string key) => Load(key);

    public static AudioClip Load(string key) => loaded.GetOrAdd(key, static key => new(key));

    public static bool Exists(string key) => loaded.ContainsKey(key) || Content.Exists(key, Extension);

    public override string ToString() => Key;

    internal VorbisReader Open(bool clips = true) => new(Content.Open(Key, Extension)) { ClipSamples = clips };
}
