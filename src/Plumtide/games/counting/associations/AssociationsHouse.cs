using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.Associations;

/// <summary>Associations: its house and its levels.</summary>
public static class AssociationsHouse
{
    /// <summary>Three cards, two of them plainly out of place.</summary>
    public static readonly AssociationsLevel[] Three =
    [
        "bunny: carrot key cup",
        "key: sun lock sock",
        "cup: teapot bird moon",
        "sock: dog butterfly shoe",
        "sun: parasol bone lock",
        "bird: teapot nest carrot",
        "dog: star bone sailboat",
        "moon: flower shoe star",
    ];

    /// <summary>Four cards, the other way round: what the thing goes with.</summary>
    public static readonly AssociationsLevel[] Four =
    [
        "carrot: key bunny sock star",
        "lock: teapot sun key nest",
        "teapot: cup bone butterfly lighthouse",
        "shoe: parasol moon sock carrot",
        "butterfly: flower lock cup sailboat",
        "sailboat: bone lighthouse cup shoe",
        "parasol: sun key bone nest",
        "bone: moon carrot teapot dog",
    ];

    /// <summary>Five cards, and still only one that a child could tie to the sample.</summary>
    public static readonly AssociationsLevel[] Five =
    [
        "nest: bunny bird sock lock star",
        "flower: butterfly cup shoe moon key",
        "lighthouse: key bone sailboat teapot nest",
        "star: dog parasol carrot moon lock",
        "bunny: sun carrot lock teapot shoe",
        "sock: lighthouse star shoe dog key",
        "cup: nest parasol bone teapot flower",
        "dog: lock bone flower sailboat carrot",
    ];

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/counting/associations", "Associations", "associations.title",
        // Right or wrong: the pause locks once the robot's win or lose is over, and the report follows at once.
        frame: new() { PauseLock = PauseLock.AfterClosing },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Three, AssociationsScene.Build),
            SectionAsset.Of(2, new(Medium, Easy, VeryEasy, VeryEasy, NotSupported), Four, AssociationsScene.Build),
            SectionAsset.Of(3, new(NotSupported, Medium, Easy, VeryEasy, VeryEasy), Five, AssociationsScene.Build),
        ]);
}
