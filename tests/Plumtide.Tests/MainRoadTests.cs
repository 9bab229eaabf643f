/*
 * Plays a new child's first day and checks that a second start finds it again. Both drivers share
 * one setup and so one temporary data folder, and the first is disposed before the second opens
 * and looks for the saved progress.
 */
using Vantolo.Plumtide;

namespace Plumtide.Tests;

public sealed class MainRoadTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("plumtide-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void A_first_day_is_remembered_on_the_second()
    {
        var setup = new GameSetup { Age = null, DataFolder = data.FullName };
        using (var game = new GameDriver(setup))
        {
            MainRoad.WalkToFirstWin(game);
            game.LeaveResultBy("Forward");
            game.WinLevel();
        }

        using (var game = new GameDriver(setup))
        {
            MainRoad.OpenCubes(game);
            Assert.Equal(MainRoad.Child, Game.Instance.State.SelectedChildName);
            Assert.Equal(2, GameDriver.SectionOf(MainRoad.Section).NumberOfCompletedTasks);

            var map = Scenes.Active;
            // With two levels done, 3 is the next and 4 is still closed, so this tap must leave
            // the same scene up.
            game.Tap(Headless.Aim(MainRoad.Point(game, level: 4).Node));
            game.Run(2);
            Assert.Same(map, Scenes.Active);

            game.Tap(MainRoad.Point(game, level: 3));
            game.WaitFor<Vantolo.Logic.Cubes.Cubes>();
            game.WinLevel();
        }
    }
}
