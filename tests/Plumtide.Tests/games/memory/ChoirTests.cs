/*
 * Tests the choir game, in which singers perform a melody that the child then taps back. One half
 * checks the level tables and their refusal when read; the other plays real levels.
 * ChoirRobot.Listen yields the singers in the order they sang, and the tests tap them or ask
 * whether they can be reached.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Tests;

public sealed class ChoirTests
{
    [Fact]
    public void Every_level_has_a_melody_that_two_singers_can_sing()
    {
        ChoirLevel[][] sections = [ChoirHouse.Duets, ChoirHouse.Quartets, ChoirHouse.FullChoir];
        Assert.All(sections.SelectMany(section => section), level => Assert.Empty(level.Faults()));
    }

    // One singer would throw after the play button is gone, and leave a level that no tap can finish.
    [Theory]
    [InlineData(1, 3, "Level 2 of section 1 (ChoirLevel) cannot be played: 1 singers.")]
    [InlineData(6, 3, "Level 2 of section 1 (ChoirLevel) cannot be played: 6 singers.")]
    [InlineData(0, 0, "Level 2 of section 1 (ChoirLevel) cannot be played: 0 singers, a melody of 0 notes.")]
    public void A_table_with_a_level_that_cannot_be_sung_is_refused_where_it_is_read(int singers, int notes, string error)
    {
        // The first level is sound and the second is the one under test, which is why the message
        // names level 2.
        var refused = Assert.Throws<ArgumentException>(() =>
            SectionAsset.Of(1, new(), [new ChoirLevel(2, 3), new ChoirLevel(singers, notes)], ChoirScene.In(Landscape.Park)));
        Assert.Equal(error, refused.Message);
    }

    [Fact]
    public void No_singer_sings_twice_running_and_a_wrong_one_loses_at_once()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        var section = game.StartLevel("Memory.MemoryChoir.Section3", 7);
        var melody = ChoirRobot.Listen(game);
        Assert.Equal(7, melody.Count);
        // Pairs each singer with the next one, so a melody of 7 gives 6 pairs to compare.
        Assert.All(melody.Zip(melody.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));

        game.Tap(melody[0]);
        // The first tap was right, so this one is the first mistake. The result must come although
        // most of the melody has not been tapped.
        game.Tap(Scenes.Active.Root.GetAllInChildren<Rig>().Select(rig => rig.Node).First(singer => singer != melody[1]));
        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);
        Assert.NotNull(game.Find(ResultDialogs.Failure));
    }

    [Fact]
    public void The_singers_cannot_be_tapped_while_the_choir_sings()
    {
        using var game = new GameDriver();
        game.StartLevel("Memory.MemoryChoir.Section2", 2);
        game.Tap("play");
        // By now the singing is under way, and none of the singers may be within reach of a
        // finger.
        game.Run(1.2f);
        Assert.DoesNotContain(Scenes.Active.Root.GetAllInChildren<Rig>(), rig => Headless.CanReach(rig.Node));
    }

    [Fact]
    public void A_root_switched_off_while_the_choir_sings_sings_on_and_then_listens()
    {
        using var game = new GameDriver();
        game.StartLevel("Memory.MemoryChoir.Section2", 2);
        game.Tap("play");
        game.Run(1.2f);
        var root = Scenes.Find<MemoryChoir>()!.Node;
        root.Active = false;
        // Time passes while the root is off, so the song has to outlive the switch for the singers
        // to be offered afterwards.
        game.Run(0.5f);
        root.Active = true;

        // A singer within reach is the sign that the singing has ended and the game listens. If
        // the song had been lost, this wait would run out.
        game.Until(() => Scenes.Active.Root.GetAllInChildren<Rig>().Any(rig => Headless.CanReach(rig.Node)), what: "a singer to tap");
    }
}
