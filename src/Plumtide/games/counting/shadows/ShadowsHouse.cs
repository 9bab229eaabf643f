using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.ShadowTheater;

/// <summary>The shadow theatre: its house and its levels.</summary>
public static class ShadowsHouse
{
    /// <summary>Three shadows of toys that look nothing alike.</summary>
    public static readonly ShadowsLevel[] Three =
    [
        "teddy: teddy rocket car",
        "duck: top duck giraffe",
        "rocket: horse elephant rocket",
        "car: car robot giraffe",
        "ball: sailboat dinosaur ball",
        "giraffe: ball giraffe toy-train",
        "robot: duck robot car",
        "sailboat: teddy horse sailboat",
    ];

    /// <summary>Four shadows, some of them of toys of the same kind.</summary>
    public static readonly ShadowsLevel[] Four =
    [
        "horse: horse elephant giraffe car",
        "elephant: dinosaur elephant sheep toy-train",
        "bunny: teddy duck bunny robot",
        "toy-train: car horse top toy-train",
        "top: top ball rocket duck",
        "dinosaur: giraffe horse dinosaur elephant",
        "sheep: elephant sheep bunny teddy",
        "teddy: robot bunny sheep teddy",
    ];

    /// <summary>Five shadows, among them at least one of another toy with an outline like the toy's.</summary>
    public static readonly ShadowsLevel[] Five =
    [
        "giraffe: horse dinosaur giraffe elephant sheep",
        "robot: rocket robot teddy top bunny",
        "sheep: elephant horse teddy dinosaur sheep",
        "duck: duck bunny sailboat ball top",
        "car: toy-train sailboat car elephant horse",
        "bunny: teddy robot duck bunny sheep",
        "dinosaur: elephant giraffe horse sheep dinosaur",
        "rocket: rocket-round top rocket crayon rocket-slim",
    ];

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/counting/shadows", "ShadowTheater", "shadows.title",
        frame: new() { ClosingSeconds = 0.5f },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Three, ShadowsScene.Build),
            SectionAsset.Of(2, new(Medium, Easy, VeryEasy, VeryEasy, NotSupported), Four, ShadowsScene.Build),
            SectionAsset.Of(3, new(NotSupported, Medium, Easy, VeryEasy, VeryEasy), Five, ShadowsScene.Build),
        ]);
}
