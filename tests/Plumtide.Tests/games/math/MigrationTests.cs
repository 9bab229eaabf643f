/*
 * Tests how progress saved under one id per kind of sum is spread over the four houses of the
 * newer layout. SaveAsOfOld writes raw records into a temporary folder, OpenMathematics starts a
 * game on that folder and waits for the migrator, and Progress reads the sections back. The game
 * that writes is closed before the one that migrates opens, since both use the same folder.
 */
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;
using Vantolo.Plumtide.World;
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

public sealed class MigrationTests : IDisposable
{
    /// <summary>
    /// The order matters: old levels fill the houses from left to right, and Progress lists them in
    /// that order.
    /// </summary>
    static readonly string[] Houses = ["Bowling", "Race", "Shooter", "CarRace"];

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's folder.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("plumtide-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void An_old_save_is_carried_into_the_towns_once()
    {
        SaveAsOfOld(("AdditionTo10", 7), ("SubtractionTo10", 21), ("Multiplication", 10), ("Division", 40));
        using (var game = OpenMathematics())
        {
            // Seven old levels fill the 5 of Bowling and leave 2 for Race, whose next level is
            // then 3. A full house stays at its last level, hence 5 at 5.
            Assert.Equal("5 at 5, 2 at 3, 0 at 1, 0 at 1", Progress("AdditionTo10"));
            Assert.Equal("5 at 5, 10 at 10, 5 at 5, 1 at 2", Progress("SubtractionTo10"));
            Assert.Equal("10 at 10, 0 at 1, 0 at 1, 0 at 1", Progress("Multiplication"));
            Assert.Equal("10 at 10, 10 at 10, 10 at 10, 10 at 10", Progress("Division"));
            Assert.Equal("0 at 1, 0 at 1, 0 at 1, 0 at 1", Progress("AdditionTo20"));
            Assert.All(Sections("Division"), section => Assert.True(section.IsAchievementCompleted));
            Assert.DoesNotContain(Scenes.FindAll<ThemeSectionsListItem>(), item => item.ThemeSection.IsDefault);
        }

        // A bigger old record, written after the migration, must not be carried over again.
        SaveAsOfOld(("AdditionTo10", 30));
        using (OpenMathematics())
            Assert.Equal("5 at 5, 2 at 3, 0 at 1, 0 at 1", Progress("AdditionTo10"));
    }

    [Theory]
    [InlineData("Mathematics.DivisionMath.Division")]
    [InlineData("Mathematics.DivisionMath.Bowling.Section1")]
    public void The_kind_of_sum_is_read_from_either_layout(string sectionId)
    {
        using var game = new GameDriver();
        var section = GameDriver.SectionOf(sectionId);
        Game.Instance.State.Select(section);
        section.SelectLevel(7);

        var loader = new MathLevelLoader();
        loader.GetCurrentLevel();
        Assert.Equal((MathSection.Division, 7), (loader.Section, loader.Level));
    }

    static IEnumerable<Section> Sections(string sums) =>
        Houses.Select(house => GameDriver.SectionOf($"Mathematics.{sums}Math.{house}.Section1"));

    static string Progress(string sums) =>
        string.Join(", ", Sections(sums).Select(
            section => $"{section.NumberOfCompletedTasks} at {section.ActiveLevelId.CurrentValue}"));

    // Written out by hand, so that a change to the ids or to the record is noticed.
    void SaveAsOfOld(params (string Sums, int Completed)[] sections)
    {
        using var game = new GameDriver(new() { DataFolder = folder });
        foreach (var (sums, completed) in sections)
        {
            var levels = string.Join(',', Enumerable.Range(1, completed).Select(level => $"\"{level}\""));
            Prefs.SetEncryptedString(
                $"Mathematics.{sums}Math.{sums}",
                $$"""{"ErrorsInLevels":["1"],"CompletedLevels":[{{levels}}],"SpentTimeInLevels":[]}""");
        }
    }

    GameDriver OpenMathematics()
    {
        var game = new GameDriver(new() { DataFolder = folder });
        game.TapWhenOn("Mathematics");
        // The migration runs as a scene initialization task; without this wait Progress could read
        // the sections before they are filled.
        game.Await(game.WaitFor<MathematicsMigrator>().Node.Require<SceneInitializationTaskRunner>().InitializationTask);
        return game;
    }
}
