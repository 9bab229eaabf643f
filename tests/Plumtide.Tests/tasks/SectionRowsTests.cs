/*
 * Compares what each game's own loader or generator reads with the rows that its house declares.
 * Each test runs a full game, selects a section and level in its static state, then asks the
 * production code for the row with no further hint. Levels does the selecting for the tram,
 * painting and café houses, and the maths test does its own.
 */
using Vantolo.Logic.Painting;
using Vantolo.Logic.TramStop;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Cafe;
using Vantolo.Plumtide.Tasks;
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

/// <summary>The games whose one scene serves every section read the row of the level selected, as their house lists it.</summary>
public sealed class SectionRowsTests
{
    [Fact]
    public void Each_level_of_each_section_reads_its_own_row()
    {
        using var game = new GameDriver();
        var tram = new Vantolo.Logic.TramStop.TaskGenerator { TramStopSectionSettings = TramStopHouse.Settings };
        var tramRows = new[] { TramStopHouse.UpToFive, TramStopHouse.UpToSeven, TramStopHouse.UpToTen };
        var pictures = new[] { PaintingHouse.FirstColors, PaintingHouse.MoreColors, PaintingHouse.AllColors };
        var cafeRows = new[] { CafeHouse.OneGap, CafeHouse.FewGaps, CafeHouse.Steps };

        // Levels count from 1 and rows from 0, hence the minus one here and in the checks below.
        Assert.All(Levels("Logic.TramStop", tramRows.Length), level =>
            Assert.Equal(tramRows[level.Section][level.Id - 1], tram.GenerateTask()));
        Assert.All(Levels("Logic.Painting", pictures.Length), level =>
        {
            var (settings, id) = SectionRows.Selected(PaintingHouse.Settings);
            Assert.Equal(pictures[level.Section][level.Id - 1].Art, settings.GetPicture(id - 1)().Node.Name);
        });
        Assert.All(Levels("Counting.Cafe", cafeRows.Length), level =>
        {
            var section = Game.Instance.State.SelectedSection;
            var row = SectionRows.For(CafeHouse.Settings, section).GetCafeLevelSettings(section.ActiveLevelId.CurrentValue);
            // Asks for the very same object, not just an equal one.
            Assert.Same(cafeRows[level.Section][level.Id - 1], row);
        });
    }

    [Fact]
    public void A_math_game_reads_the_sums_and_the_level_that_its_builder_is_handed()
    {
        using var game = new GameDriver();
        var sections = Game.Instance.State.Themes.Single(theme => theme.Config == Catalogue.Mathematics).AllSections
            .Where(section => !section.Group.IsArchived).ToList();

        Assert.NotEmpty(sections);
        // Only the first and last level of each section are read, which is enough to catch a count
        // that is off by one.
        Assert.All(sections, section => Assert.All(new[] { 1, section.NumberOfTasks }, level =>
        {
            Game.Instance.State.Select(section);
            section.SelectLevel(level);
            var loader = new MathLevelLoader();
            loader.GetCurrentLevel();
            var row = section.Config.RowsOf<MathLevel>()[level - 1];
            Assert.Equal((row.Sums, row.Number), (loader.Section, loader.Level));
        }));
    }

    /// <summary>Selects every level of the house in turn, and says which section (from 0) and level (from 1) it is.</summary>
    static IEnumerable<(int Section, int Id)> Levels(string house, int sections)
    {
        for (var number = 0; number < sections; number++)
        {
            var section = GameDriver.SectionOf($"{house}.Section{number + 1}");
            // A section added to the house without its rows in the test fails here instead of
            // going unchecked.
            Assert.Equal(section.Group.AllSections.Count, sections);
            for (var level = 1; level <= section.NumberOfTasks; level++)
            {
                Game.Instance.State.Select(section);
                section.SelectLevel(level);
                // The selection holds only until the next element is asked for, so a caller must
                // check each level as it comes. Collected into a list first, all would be checked
                // against the last level selected.
                yield return (number, level);
            }
        }
    }
}
