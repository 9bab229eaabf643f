/*
 * Checks the apartments' level tables and door art, then plays the game in its two phases.
 * MemoryApartmentsRobot.LookIntoRooms first learns who lives where, as a map from room to
 * residents, and SayReady then ends the looking. From there Asker gives the friend who is asking
 * and RoomOf finds that friend's room in the map, so the map has to be made before the questions
 * begin. The results are read from the section's count and the dialogs.
 */
using System.Text.RegularExpressions;
using Vantolo.Plumtide;
using Vantolo.Memory.Apartments;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.Tasks.Completion;

namespace Plumtide.Tests;

public sealed class MemoryApartmentsTests
{
    const string Section = "Memory.MemoryApartments.Section";

    [Fact]
    public void Every_level_asks_only_about_rooms_that_someone_lives_in()
    {
        ApartmentsLevel[][] sections = [ApartmentsHouse.Neighbours, ApartmentsHouse.Floors, ApartmentsHouse.Tower];
        Assert.All(sections.SelectMany(section => section), level => Assert.Empty(level.Faults()));
        // A layout that no level uses fails here, so a new value of the enum needs a level too.
        Assert.All(Enum.GetValues<RoomsLayout>(), layout => Assert.Contains(sections.SelectMany(section => section), level => level.Layout == layout));
    }

    /// <summary>
    /// A row reads layout, number of rooms, kinds of friend after the colon, and number of
    /// questions after the slash. "unique 4 : star ghost donut / 2" has 3 kinds for 4 rooms, and
    /// "unique 3 : star ghost donut / 4" asks 4 questions about 3 rooms.
    /// </summary>
    [Theory]
    [InlineData("one-room 3 : star ghost / 2", "more than one question about the one room")]
    [InlineData("unique 4 : star ghost donut / 2", "3 kinds for 4 rooms")]
    [InlineData("one-type 6 : star / 2", "6 of one kind")]
    [InlineData("one-type 3 : unicorn / 2", "unicorns all look alike")]
    [InlineData("unique 3 : star ghost donut / 4", "4 questions for 3 rooms")]
    public void A_level_that_would_ask_about_nobody_is_refused(string row, string fault) =>
        Assert.Contains(fault, ((ApartmentsLevel)row).Faults());

    [Fact]
    public void The_thought_of_a_door_wears_no_doors_colour()
    {
        // A child who cannot read would take a door of one colour in the thought for the door of that colour.
        const string Art = "games/memory/apartments/art/";
        var doors = Content.Keys(".svg").Where(key => key.StartsWith(Art + "door-", StringComparison.Ordinal)).ToList();
        // An empty list would let the check of all doors pass without looking at one.
        Assert.NotEmpty(doors);
        var thought = Colours(Content.ReadText(Art + "ask", ".svg"));
        // White and this yellow may be shared by the doors and the thought, so they are taken out
        // before comparing.
        Assert.All(doors, door => Assert.Empty(Colours(Content.ReadText(door, ".svg")).Except(["#FFFFFF", "#FFD43F"]).Intersect(thought)));

        // Finds colours written with six hexadecimal digits and puts them in capitals, so #ffd43f
        // and #FFD43F count as the same.
        static HashSet<string> Colours(string svg) =>
            [.. Regex.Matches(svg, "#[0-9A-Fa-f]{6}").Select(match => match.Value.ToUpperInvariant())];
    }

    [Fact]
    public void A_right_room_brings_someone_else_to_ask_and_taps_until_then_are_ignored()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Section + 2, 2);
        var residents = MemoryApartmentsRobot.LookIntoRooms(game);
        MemoryPictureRobot.SayReady(game);
        var first = MemoryApartmentsRobot.Asker(game);
        var right = MemoryApartmentsRobot.RoomOf(residents, first);
        var wrong = residents.Keys.First(room => room != right);

        // A double tap on the right room, and a tap on another one before the next question is up.
        var at = Headless.Aim(right);
        // The point was worked out once, so the second tap lands on the same spot whatever the
        // first has set going.
        game.Tap(at);
        game.Tap(at);
        game.Run(0.1f);
        game.Tap(Headless.Aim(wrong));
        var second = MemoryApartmentsRobot.Asker(game);
        // Had the second tap or the wrong room counted, the game would have ended or moved on, and
        // no new friend would be waiting here.
        Assert.False(first.Matches(second));
        Assert.Null(Scenes.Find<TaskCompletedDialog>());

        game.Tap(MemoryApartmentsRobot.RoomOf(residents, second));
        game.WaitForResult();
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void With_the_voice_a_right_room_brings_the_next_friends_question()
    {
        using var game = new GameDriver();
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        var said = Overhear.Voices();
        game.StartLevel(Section + 2, 1);
        var residents = MemoryApartmentsRobot.LookIntoRooms(game);
        MemoryPictureRobot.SayReady(game);
        game.Tap(MemoryApartmentsRobot.RoomOf(residents, MemoryApartmentsRobot.Asker(game)));
        game.Tap(MemoryApartmentsRobot.RoomOf(residents, MemoryApartmentsRobot.Asker(game)));
        game.WaitForResult();
        // The whole list is compared, so an extra or repeated line fails too. The three belong to
        // the looking, the first question and the second.
        Assert.Equal(["first-task", "second-task", "question-first-buddy"], said);
    }

    [Fact]
    public void The_youngest_childs_wrong_door_closes_again_and_the_same_friend_asks()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        var section = game.StartLevel(Section + 1, 3);
        var residents = MemoryApartmentsRobot.LookIntoRooms(game);
        MemoryPictureRobot.SayReady(game);
        var asker = MemoryApartmentsRobot.Asker(game);
        // Leaves out any room with a resident whom the asker matches, not just the first such
        // room.
        var wrong = residents.Keys.First(room => !residents[room].Any(asker.Matches));

        game.Tap(wrong);
        // The door is open with its figures in view after 0.6 seconds and they are gone by 2.1.
        game.Run(0.6f);
        Assert.NotEmpty(MemoryPictureRobot.Figures(wrong));
        game.Run(1.5f);
        Assert.Empty(MemoryPictureRobot.Figures(wrong));
        Assert.True(asker.Matches(MemoryApartmentsRobot.Asker(game)));

        game.Tap(MemoryApartmentsRobot.RoomOf(residents, asker));
        game.WaitForResult();
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void An_empty_room_is_a_wrong_answer_and_loses_from_five_up()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Section + 1, 2);
        var residents = MemoryApartmentsRobot.LookIntoRooms(game);
        MemoryPictureRobot.SayReady(game);
        // Waits until the question is up. Who asks does not matter, since an empty room is wrong
        // for anyone.
        MemoryApartmentsRobot.Asker(game);

        // The level must have a room without residents, or First throws.
        game.Tap(residents.First(room => room.Value is []).Key);
        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);
        Assert.NotNull(game.Find(ResultDialogs.Failure));
    }
}
