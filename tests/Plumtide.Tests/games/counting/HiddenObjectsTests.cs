/*
 * These tests check the hidden things game twice over: as data, by reading the level tables, and
 * in play, by driving a running game. The play tests start a level through GameDriver, read the
 * prompt row with Wanted and the room with InRoom, tap, and advance game time with Run before
 * asserting. The game moves on only when the driver steps it, so the order of taps and runs is
 * part of what is tested. Theme supplies a made-up level where the real ones have no fitting case.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Tasks.HiddenObjects;
using static Plumtide.Driver.HiddenObjectsRobot;

namespace Plumtide.Tests;

public sealed class HiddenObjectsTests
{
    const string Tidy = "Counting.HiddenObjects.Section1";

    static IEnumerable<HiddenObjectsLevel> Levels => [.. HiddenObjectsHouse.Tidy, .. HiddenObjectsHouse.Busy, .. HiddenObjectsHouse.Crowded];

    [Fact]
    public void Every_level_names_its_searched_things_once_each_with_an_icon_on_every_spot_of_the_loft()
    {
        using var game = new Headless();
        var templates = Things.All.Select(picture => picture.Name).ToList();
        // Things are looked up by name throughout these tests, so a repeated name would make every
        // later match ambiguous.
        Assert.Equal(templates.Count, templates.Distinct().Count());
        Assert.All(Levels, level =>
        {
            // Placed holds one entry per spot, null for a spot left empty. Both layouts must have
            // that same number of spots, because one list furnishes either of them by index.
            Assert.Equal(LoftLayout.Wide.Spots.Count, level.Placed.Count);
            Assert.Equal(LoftLayout.Narrow.Spots.Count, level.Placed.Count);
            Assert.All(level.Placed.OfType<string>(), name => Assert.Contains(name, templates));
            Assert.Equal(level.Searched.Count, level.Searched.Distinct().Count());
            // A searched name stands in the room exactly once, so a prompt icon can mean only one
            // thing.
            Assert.All(level.Searched, name => Assert.Single(level.Placed, name));
            Assert.All(level.Tucked.OfType<string>(), name => Cover.Named(name));
        });

        // The crowded room sets a thing of another colour among the searched ones.
        (string, string)[] alike = [("lollipop-pink", "lollipop-teal"), ("book", "book-blue"), ("boot", "boot-red"), ("hat", "hat-green")];
        // The pairs are read one way: a level passes when it searches for "hat" while "hat-green"
        // is placed, and not the other way round.
        Assert.All(HiddenObjectsHouse.Crowded, level => Assert.Contains(alike, pair => level.Searched.Contains(pair.Item1) && level.Placed.Contains(pair.Item2)));
    }

    // Each level of each section, on each shape of screen (16:10 too, which shows less height than 4:3): a searched thing is
    // under no other collider, and the room is the one laid out for that shape.
    [Theory]
    [InlineData(2160, true), InlineData(1920, true), InlineData(1728, false), InlineData(1440, false)]
    public void On_each_screen_the_room_of_its_shape_leaves_every_searched_thing_clear(int width, bool wide)
    {
        using var game = new GameDriver(new() { ScreenSize = (width, 1080) });
        // The narrow layout depends on how much height the camera shows, so it can be worked out
        // only after the driver has set the screen size.
        var layout = wide ? LoftLayout.Wide : LoftLayout.NarrowFor(Camera.Main.View.Height);
        foreach (var (section, levels) in new[] { (1, HiddenObjectsHouse.Tidy), (2, HiddenObjectsHouse.Busy), (3, HiddenObjectsHouse.Crowded) })
        {
            for (var number = 1; number <= levels.Length; number++)
            {
                game.StartLevel($"Counting.HiddenObjects.Section{section}", number);
                var room = game.WaitFor<Enviroment>();
                var items = room.Node.GetAllInChildren<HiddenItem>();
                // Empty spots are dropped and the rest compared in order, so the items must come
                // in spot order and stand exactly on their spots. Level numbers start at 1, the
                // array at 0.
                Assert.Equal(layout.Spots.Where((_, spot) => levels[number - 1].Placed[spot] is not null),
                    items.Select(item => item.Node.Position.XY));
                // Every searched thing is paired with every other item, searched ones included.
                // Any overlap of the two boxes counts, whichever is drawn in front.
                var covered = from searched in room.HiddenItems
                              from other in items
                              where other != searched && other.BoxCollider2D.Bounds.Overlaps(searched.BoxCollider2D.Bounds)
                              select $"{section}/{number}: {searched.GetSpriteName()} under {other.GetSpriteName()}";
                Assert.Empty(covered);
                Assert.All(room.HiddenItems, searched => Assert.True(Screen.Rect.Contains(Headless.Aim(searched.Node))));

                // Seen enough by the robot's eye to be found, and in the later sections tucked partly out of sight.
                game.Until(() => Wanted(game).Count() == room.HiddenItems.Count);
                var seen = InRoom(game).Select(thing => thing.Name).ToList();
                Assert.All(room.HiddenItems, searched => Assert.Contains(searched.GetSpriteName(), seen));
                // A thing counts as tucked when less than 95% of it can be seen. Section 1 needs
                // none, section 2 at least one and section 3 at least two.
                var tucked = room.HiddenItems.Count(searched => Sight.Of(searched.SpriteRenderer)!.Share < 0.95f);
                Assert.True(tucked >= section - 1, $"{section}/{number}: {tucked} searched things are tucked out of sight");
            }
        }
    }

    [Fact]
    public void A_wrong_thing_drops_back_in_smoke_and_the_level_that_cannot_be_lost_still_ends()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Tidy, 3);
        var row = game.WaitFor("Row");
        var wrong = game.WaitFor<Enviroment>().Node.GetAllInChildren<HiddenItem>().First(item => !Wanted(game).Contains(item.GetSpriteName()));
        // The resting place is noted before the tap, since the thing is in the air afterwards and
        // must come back to this exact position.
        var rest = wrong.Node.Position;
        game.Tap(wrong.Node);
        // At 0.35 seconds the thing is still up, and its collider is off so that it cannot be
        // tapped again before it lands.
        game.Run(0.35f);
        Assert.True(wrong.Node.Position.Y > rest.Y + 0.9f);
        Assert.False(wrong.BoxCollider2D.Enabled);

        game.Run(1);
        Assert.Equal(rest, wrong.Node.Position);
        Assert.True(wrong.BoxCollider2D.Enabled);
        Assert.NotNull(game.Find("Puff"));
        // Both icons are still in the row, so the wrong tap used up neither of them.
        Assert.Equal(2, row.Children.Count);

        game.WinLevel();
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void A_found_thing_leaves_a_gap_in_the_row_and_counts_once_it_arrives()
    {
        using var game = new GameDriver();
        game.StartLevel(Tidy, 5);
        var root = game.WaitFor<HiddenObjectsGame>();
        var row = game.WaitFor("Row");
        // The icon places are noted once all three things are asked for; any earlier the row might
        // not be complete.
        game.Until(() => Wanted(game).Count() == 3);
        var places = row.Children.Select(icon => icon.Position.X).ToList();

        var first = Wanted(game).First();
        game.Tap(InRoom(game).First(thing => thing.Name == first).Spot);
        // The count stays at 0 half a second after the tap and is 1 by 0.8 seconds, so it follows
        // the arrival and not the tap.
        game.Run(0.3f + 0.2f);
        Assert.Equal(0, root.CurrentAmount);
        game.Run(0.3f);
        Assert.Equal(1, root.CurrentAmount);
        // The first icon is gone and the other two keep their old places: the row does not close
        // up.
        Assert.Equal(places[1..], row.Children.Select(icon => icon.Position.X));
    }

    [Fact]
    public void Two_things_of_one_name_found_together_fly_to_icons_of_their_own()
    {
        // The game's own levels never search for one name twice, as the first test demands, so a
        // level with two balls is made here.
        HiddenObjectsLevel twins = new("ball ball duck", "ball . . | . . ball | . . . | . . | . duck | . . . .");
        using var game = new GameDriver(new() { Themes = [Theme(twins)] });
        var section = game.StartLevel("Counting.HiddenObjects.Section1");
        var row = game.WaitFor("Row");
        game.Until(() => Wanted(game).Count() == 3);
        var balls = InRoom(game).Where(thing => thing.Name == "ball").Select(thing => thing.Spot).ToList();
        Assert.Equal(2, balls.Count);

        game.Tap(balls[0]);
        // A tenth of a second is shorter than the flight, so the second ball sets off while the
        // first is still on its way. Were both sent to the same icon, one ball icon would be left
        // over.
        game.Run(0.1f);
        game.Tap(balls[1]);
        game.Run(1.5f);
        Assert.Equal(["duck"], Wanted(game));
        Assert.Single(row.Children);

        game.WinLevel();
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }

    /// <summary>
    /// Wraps one level in a theme that keeps the real ids, so that the usual section key finds it.
    /// The level is repeated six times, which makes every number in the section the same level.
    /// </summary>
    static ThemeAsset Theme(HiddenObjectsLevel level) => new()
    {
        Id = Catalogue.Counting.Id,
        Title = Catalogue.Counting.Title,
        SectionGroups =
        [
            new()
            {
                Id = HiddenObjectsHouse.House.Id,
                Title = HiddenObjectsHouse.House.Title,
                Picture = HiddenObjectsHouse.House.Picture,
                AchievementPhoto = HiddenObjectsHouse.House.AchievementPhoto,
                Frame = HiddenObjectsHouse.House.Frame,
                Sections = [SectionAsset.Of(1, new(), Enumerable.Repeat(level, 6), HiddenObjectsScene.In(Loft.Morning))],
            },
        ],
    };
}
