/*
 * Lists the levels by number of pieces and binds each list to a section with its own studio and
 * its own difficulty for five age ranges. A level's hole must be one of its shapes, since its
 * position in that list is the correct answer. Shapes and coordinates also form the picture names:
 * "farm", "star", 250, 300, "star circle" asks for farm-pieces#star-250-300 and
 * farm-pieces#circle-250-300, with answer 0. Changing a coordinate or a shape therefore needs
 * matching art.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Tasks.BrokenPictures;

/// <summary>The broken pictures: its house and its levels. Every piece is cut from the place of the hole; only its shape tells.</summary>
public static class BrokenPicturesHouse
{
    /// <summary>Two pieces of plainly different shapes.</summary>
    public static readonly BrokenPicturesLevel[] TwoPieces =
    [
        new("farm", "star", 250, 300, "star circle"),
        new("sea", "circle", 330, 290, "square circle"),
        new("night", "heart", 300, 320, "heart triangle"),
        new("snow", "square", 360, 250, "star square"),
        new("park", "triangle", 170, 300, "triangle heart"),
        new("fair", "circle", 330, 300, "heart circle"),
        new("farm", "square", 540, 300, "square star"),
        new("sea", "heart", 590, 300, "circle heart"),
    ];

    /// <summary>Three pieces.</summary>
    public static readonly BrokenPicturesLevel[] ThreePieces =
    [
        new("night", "star", 570, 130, "circle star square"),
        new("snow", "heart", 360, 360, "heart square triangle"),
        new("park", "circle", 560, 150, "triangle heart circle"),
        new("fair", "square", 600, 260, "star square heart"),
        new("farm", "triangle", 400, 380, "circle square triangle"),
        new("sea", "star", 140, 380, "star heart circle"),
        new("night", "square", 560, 350, "heart square star"),
        new("snow", "circle", 600, 320, "square triangle circle"),
    ];

    /// <summary>Four pieces.</summary>
    public static readonly BrokenPicturesLevel[] FourPieces =
    [
        new("park", "diamond", 420, 380, "circle diamond square star"),
        new("fair", "star", 360, 110, "triangle diamond star heart"),
        new("farm", "circle", 600, 110, "diamond circle square heart"),
        new("sea", "triangle", 330, 290, "star heart diamond triangle"),
        new("night", "diamond", 300, 320, "diamond circle triangle square"),
        new("snow", "star", 130, 330, "heart triangle diamond star"),
        new("park", "square", 600, 380, "circle square diamond triangle"),
        new("fair", "heart", 110, 330, "heart star circle diamond"),
    ];

    /// <summary>
    /// Has to stay below the three lists: static initializers run from top to bottom, so placed
    /// above them it would receive null lists. A section counts as NotSupported for some age
    /// ranges: the first section for the last two, the second for the last, the third for the
    /// first.
    /// </summary>
    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/counting/broken", "BrokenPictures", "broken.title",
        frame: new() { PauseLock = PauseLock.BeforeClosing },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), TwoPieces, BrokenPicturesScene.In(Studio.Morning)),
            SectionAsset.Of(2, new(Medium, Easy, VeryEasy, VeryEasy, NotSupported), ThreePieces, BrokenPicturesScene.In(Studio.Noon)),
            SectionAsset.Of(3, new(NotSupported, Medium, Easy, VeryEasy, VeryEasy), FourPieces, BrokenPicturesScene.In(Studio.Evening)),
        ]);
}
