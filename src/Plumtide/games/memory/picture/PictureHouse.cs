using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Memory.Picture;

/// <summary>The photo studio: its house and its levels.</summary>
public static class PictureHouse
{
    /// <summary>One or two in the photo, and a small crowd.</summary>
    public static readonly PictureLevel[] Pair =
    [
        "star : triangle ghost / 3",
        "ghost : donut cornflake / 3",
        "triangle : star moppy / 3",
        "donut : yeti sausage / 3",
        "star ghost : donut cornflake / 4",
        "moppy cornflake : star triangle / 4",
        "jeans donut : ghost yeti / 4",
        "sausage triangle : moppy star / 4",
    ];

    /// <summary>Three in the photo, and some in the crowd of a kind that was there in another colour.</summary>
    public static readonly PictureLevel[] Trio =
    [
        "star ghost donut : triangle star moppy / 5",
        "cornflake triangle yeti : ghost cornflake jeans / 5",
        "moppy sausage star : donut moppy triangle / 6",
        "ghost jeans triangle : ghost star cornflake / 6",
        "donut star star : yeti triangle donut / 6",
        "yeti moppy cornflake : sausage yeti ghost / 6",
        "triangle triangle ghost : star ghost jeans / 6",
        "jeans cornflake sausage : jeans donut moppy / 6",
    ];

    /// <summary>Four or five in the photo, among a crowd of eight.</summary>
    public static readonly PictureLevel[] Crowd =
    [
        "star ghost donut triangle : star moppy cornflake / 7",
        "cornflake yeti jeans moppy : ghost yeti star donut / 7",
        "sausage star ghost triangle : triangle donut moppy / 8",
        "donut donut moppy star : ghost cornflake triangle / 8",
        "ghost triangle cornflake jeans star : star ghost yeti / 8",
        "moppy sausage yeti donut triangle : donut moppy jeans / 8",
        "star star ghost cornflake triangle : sausage triangle donut / 8",
        "jeans moppy ghost ghost donut : star cornflake yeti / 8",
    ];

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/memory/picture", "MemoryPicture", "picture.title",
        frame: new() { ClosingSeconds = 0.25f },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Pair, PictureScene.Build),
            SectionAsset.Of(2, new(Medium, Easy, VeryEasy, VeryEasy, NotSupported), Trio, PictureScene.Build),
            SectionAsset.Of(3, new(NotSupported, Medium, Easy, Easy, VeryEasy), Crowd, PictureScene.Build),
        ]);
}
