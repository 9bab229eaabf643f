using Vantolo.PT.Maths;
namespace Vantolo.Plumtide;

/// <summary>
/// All there is to play. A mini-game joins with one line here; the themes list, the towns, the levels maps and the album follow.
/// Ids key the saved progress, so they never change; the order may. Each theme is built when it is first asked for: building
/// every level of every game is work that the first frame of a run need not wait for.
/// </summary>
public static class Catalogue
{
    public static ThemeAsset Mathematics => LazyInitializer.EnsureInitialized(ref field, () => new()
    {
        Id = nameof(Mathematics),
        Title = "catalogue.mathematics",
        ThemeSections = MathTowns.With(
        [
            BowlingScene.House,
            RaceScene.House,
            ShooterScene.House,
            CarRaceScene.House,
            Bridges.House,
            MushroomJump.House,
        ]),
        SectionGroups = MathTowns.Retired,
    });

    public static ThemeAsset Logic => LazyInitializer.EnsureInitialized(ref field, () => Town(nameof(Logic), "catalogue.logic",
    [
        Vantolo.Logic.TramStop.TramStopHouse.House,
        Vantolo.Logic.Painting.PaintingHouse.House,
        Vantolo.Logic.Cubes.CubesHouse.House,
        Vantolo.Logic.Sequence.SequenceHouse.House,
    ]));

    public static ThemeAsset Puzzles => LazyInitializer.EnsureInitialized(ref field, () => Town(nameof(Puzzles), "catalogue.puzzles",
    [
        Vantolo.Tasks.WhoIsOdd.WhoIsOddHouse.House,
        Vantolo.Tasks.Weighing.WeighingHouse.House,
        Vantolo.Tasks.Sokoban.SokobanHouse.House,
        Vantolo.Tasks.Pour.PourHouse.House,
        Vantolo.Tasks.Packing.PackingHouse.House,
        Vantolo.Tasks.FromBiggerToSmaller.StarsHouse.House,
    ]));

    public static ThemeAsset Counting => LazyInitializer.EnsureInitialized(ref field, () => Town(nameof(Counting), "catalogue.counting",
    [
        Vantolo.Tasks.HowManyFigures.TrianglesHouse.House,
        Vantolo.Tasks.ShadowTheater.ShadowsHouse.House,
        Vantolo.Tasks.Associations.AssociationsHouse.House,
        Vantolo.Tasks.Dinosaurs.DinosaursHouse.House,
        Vantolo.Tasks.HiddenObjects.HiddenObjectsHouse.House,
        Vantolo.Tasks.BrokenPictures.BrokenPicturesHouse.House,
        Vantolo.Plumtide.Cafe.CafeHouse.House,
    ]));

    public static ThemeAsset Memory => LazyInitializer.EnsureInitialized(ref field, () => Town(nameof(Memory), "catalogue.memory",
    [
        Vantolo.Memory.Picture.PictureHouse.House,
        Vantolo.Memory.Apartments.ApartmentsHouse.House,
        Vantolo.Plumtide.Memory.ChoirHouse.House,
        Vantolo.Attention.Disco.DiscoHouse.House,
        Vantolo.Plumtide.Memory.BakeryHouse.House,
        Vantolo.Plumtide.Memory.LabyrinthHouse.House,
    ]));

    public static IReadOnlyList<ThemeAsset> Themes => LazyInitializer.EnsureInitialized(ref field, () => [Mathematics, Logic, Puzzles, Counting, Memory]);

    /// <summary>Makes these themes the ones that the game loads in this run.</summary>
    public static void Register(IEnumerable<ThemeAsset> themes)
    {
        foreach (var theme in themes)
            Assets.Register($"Themes/{theme.Id}", () => theme, ThemeAsset.Label);
    }

    /// <summary>Makes the catalogue's themes the ones that the game loads in this run, each built as it is first loaded.</summary>
    public static void Register()
    {
        Assets.Register($"Themes/{nameof(Mathematics)}", () => Mathematics, ThemeAsset.Label);
        Assets.Register($"Themes/{nameof(Logic)}", () => Logic, ThemeAsset.Label);
        Assets.Register($"Themes/{nameof(Puzzles)}", () => Puzzles, ThemeAsset.Label);
        Assets.Register($"Themes/{nameof(Counting)}", () => Counting, ThemeAsset.Label);
        Assets.Register($"Themes/{nameof(Memory)}", () => Memory, ThemeAsset.Label);
    }

    static ThemeAsset Town(string id, LocalizedString title, SectionGroupAsset[] houses) =>
        new() { Id = id, Title = title, SectionGroups = houses };
}
