using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Plumtide.Memory;

/// <summary>The bakery: its house and its levels.</summary>
public static class BakeryHouse
{
    /// <summary>One client, and a cake of two or three layers.</summary>
    public static readonly BakeryLevel[] OneCake =
        ["2 / 2", "2 / 2", "2 / 3", "3 / 2", "2 / 3", "3 / 2", "3 / 3", "3 / 3"];

    /// <summary>One client with a taller cake, then two clients with small ones.</summary>
    public static readonly BakeryLevel[] TallCakes =
        ["3 / 3", "4 / 3", "4 / 3", "2 2 / 2", "4 / 4", "2 2 / 3", "3 2 / 3", "4 / 4"];

    /// <summary>Two clients, and cakes of up to four layers.</summary>
    public static readonly BakeryLevel[] TwoClients =
        ["3 2 / 3", "3 3 / 3", "4 2 / 3", "3 3 / 4", "4 3 / 3", "4 3 / 4", "4 4 / 3", "4 4 / 4"];

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/memory/bakery", "MemoryBakery", "bakery.title",
        frame: new() { ClosingSeconds = 3 },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), OneCake, BakeryScene.Build),
            SectionAsset.Of(2, new(Hard, Medium, Easy, VeryEasy, NotSupported), TallCakes, BakeryScene.Build),
            SectionAsset.Of(3, new(NotSupported, Hard, Medium, Easy, VeryEasy), TwoClients, BakeryScene.Build),
        ]);
}
