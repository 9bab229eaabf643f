using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Tests;

public sealed class ChoirTests
{
    [Fact]
    public void Every_level_has_a_melody_that_two_singers_can_sing()
    {
        ChoirLevel[][] sections = [ChoirHouse.Duets, ChoirHouse.Quartets, ChoirHouse.FullChoir];
        Assert.All(sections, section => Assert.True(section.Length >= 6));
        Assert.All(sections.SelectMany(section => section), level =>
        {
            Assert.InRange(level.Singers, 2, 5);
            Assert.True(level.MelodyLength >= 1);
        });
    }

    [Fact]
    public void No_singer_sings_twice_running_and_a_wrong_one_loses_at_once()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        var section = game.StartLevel("Memory.MemoryChoir.Section3", 7);
        var melody = ChoirRobot.Listen(game);
        Assert.Equal(7, melody.Count);
        Assert.All(melody.Zip(melody.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        game.Tap(melody[0]);
        game.Tap(Scenes.Active.Root.GetAllInChildren<Rig>().Select(rig => rig.Node).First(singer => singer != melody[1]));
        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);
        Assert.NotNull(game.Find(ResultDialogs.Failure));
    }

    [Fact]
    public void The_singers_cannot_be_tapped_while_the_choir_sings_and_leaving_reports_nothing()
    {
        using var game = new GameDriver();
        var section = game.StartLevel("Memory.MemoryChoir.Section2", 2);
        game.Tap("play");
        game.Run(1.2f);
        Assert.DoesNotContain(Scenes.Active.Root.GetAllInChildren<Rig>(), rig => Headless.CanReach(rig.Node));

        game.QuitLevel();
        game.Run(3);
        Assert.Null(Scenes.Find<MemoryChoir>());
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }
}
