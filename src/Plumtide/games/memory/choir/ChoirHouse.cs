using Vantolo.Plumtide.Places;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Plumtide.Memory;

/// <summary>One level: how many sing, and how many notes the melody has.</summary>
public sealed record ChoirLevel(int Singers, int MelodyLength) : ILevelRow
{
    /// <summary>One for each voice of the choir.</summary>
    public const int MostSingers = 5;

    /// <summary>What the level breaks, if anything: a melody needs a note, and another singer for each note after the first.</summary>
    public IEnumerable<string> Faults()
    {
        if (Singers is < 2 or > MostSingers)
            yield return $"{Singers} singers";
        if (MelodyLength < 1)
            yield return $"a melody of {MelodyLength} notes";
    }
}

/// <summary>The choir: its house and its levels.</summary>
public static class ChoirHouse
{
    /// <summary>Two or three singers, and short tunes.</summary>
    public static readonly ChoirLevel[] Duets = [new(2, 2), new(2, 3), new(3, 2), new(3, 3), new(2, 4), new(3, 3), new(3, 4), new(3, 4)];

    /// <summary>Three or four singers.</summary>
    public static readonly ChoirLevel[] Quartets = [new(3, 4), new(3, 5), new(4, 4), new(4, 5), new(3, 5), new(4, 5), new(4, 6), new(4, 6)];

    /// <summary>The whole choir, and the longest tunes.</summary>
    public static readonly ChoirLevel[] FullChoir = [new(4, 5), new(4, 6), new(5, 5), new(5, 6), new(4, 7), new(5, 6), new(5, 7), new(5, 7)];

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/memory/choir", "MemoryChoir", "choir.title",
        frame: new() { ClosingSeconds = 0.25f },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Duets, ChoirScene.In(Landscape.Park)),
            SectionAsset.Of(2, new(Hard, Medium, Easy, VeryEasy, NotSupported), Quartets, ChoirScene.In(Landscape.Twilight)),
            SectionAsset.Of(3, new(NotSupported, Hard, Medium, Easy, VeryEasy), FullChoir, ChoirScene.In(Landscape.Night)),
        ]);
}
