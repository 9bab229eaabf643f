/*
 * Checks the puzzle in which numbered stars are laid on slots so that each arrow runs from a
 * bigger number to a smaller one. The level tables are checked as graphs, with HasCycle and the
 * robot's Arrange. The play tests go past the opening card with Opened, place stars by slot index
 * with Drop, and read the right and wrong arrows from the root. Count gathers the names of sounds
 * as they start, so it has to be called before the action whose sounds matter.
 */
using Vantolo.Plumtide;
using Vantolo.Tasks.FromBiggerToSmaller;

namespace Plumtide.Tests;

public sealed class StarsTests
{
    const string Row = "Puzzles.FromBiggerToSmaller.Section1";

    [Fact]
    public void Every_level_has_acyclic_arrows_between_neighbours_once_each_and_an_order_that_the_row_does_not_give_away()
    {
        Assert.All([.. StarsHouse.Row, .. StarsHouse.Branches, .. StarsHouse.Sky], level =>
        {
            Assert.NotEmpty(level.Links);
            Assert.Equal(level.Slots.Count, level.Slots.Distinct().Count());
            Assert.All(level.Links, link =>
            {
                var (from, to) = (level.Slots[link.From], level.Slots[link.To]);
                // The two distances add up to 1 only for slots side by side or one above the
                // other, so diagonal arrows fail.
                Assert.Equal(1, Math.Abs(from.X - to.X) + Math.Abs(from.Y - to.Y));
            });
            // Sorting the two ends makes an arrow and its reverse the same pair: (0, 1) and (1, 0)
            // both count as (0, 1).
            Assert.Equal(level.Links.Count, level.Links.Select(link => (Math.Min(link.From, link.To), Math.Max(link.From, link.To))).Distinct().Count());
            Assert.All(Enumerable.Range(0, level.Slots.Count), slot => Assert.Contains(level.Links, link => link.From == slot || link.To == slot));
            Assert.False(HasCycle(level), $"{level.Arrows} goes round in a circle.");
            // There may be more stars than slots, but not fewer.
            Assert.InRange(level.Slots.Count, 2, level.Stars.Length);
            Assert.All(level.Stars, number => Assert.True(number > 0));

            Assert.NotNull(StarsRobot.Arrange(level.Stars, level.Links, level.Slots.Count));
            // Laying the stars into the slots in the order of the row must break at least one
            // arrow.
            Assert.False(level.Links.All(link => level.Stars[link.From] > level.Stars[link.To]), $"The row of {level.Arrows} is its answer.");
        });
        // An arrow needs a strictly bigger number at its start, so two equal stars cannot satisfy
        // it.
        Assert.Null(StarsRobot.Arrange([3, 3], [(0, 1)], 2));

        Assert.All(Enum.GetValues<AgeRange>(), age =>
            Assert.NotEqual(SectionComplexityPerAgeRange.NotSupported, StarsHouse.House.Sections[0].AgeRangeConfiguration.SectionComplexityFor(age)));
        var lesson = StarsHouse.Row[0];
        // No arrow points into slot 0, so the biggest star can go there, as the tests that drop
        // the 5 on it do.
        Assert.DoesNotContain(lesson.Links, link => link.To == 0);
    }

    [Fact]
    public void Once_every_arrow_is_decided_the_wrong_ones_pulse_with_one_sound_until_a_star_is_taken_out()
    {
        using var game = Opened(Row, 1, out var root);
        var wrongSounds = Count("wrong");
        var (two, five, one) = (StarOf(root, 2), StarOf(root, 5), StarOf(root, 1));
        // Makes 5, 1, 2 along the chain: the arrow from 5 to 1 is right and the one from 1 to 2 is
        // wrong. After two drops the second arrow is still open, so there must be no sound yet.
        Drop(game, five, 0);
        Drop(game, one, 1);
        Assert.Empty(wrongSounds);
        Drop(game, two, 2);
        var wrong = Assert.Single(root.WrongArrows);
        Assert.Single(root.CorrectArrows);
        Assert.Single(wrongSounds);
        // Reads the colour eight times, 0.2 seconds apart. A steady arrow would give one value,
        // and a plain blink two.
        var seen = Enumerable.Range(0, 8).Select(_ => { game.Run(0.2f); return wrong.ArrowImage.Color; }).Distinct().Count();
        Assert.True(seen > 3, "The wrong arrow does not pulse.");

        // Dropped away from the slots, the star flies home and leaves its arrow undecided, which
        // has to end the pulse.
        game.Drag(Headless.Aim(one.Node), (200, 900), frames: 16);
        game.Run(1);
        Assert.Equal(Color.White, wrong.ArrowImage.Color);
        Assert.Equal(one.StartPos, one.Node.Position.XY);
        Assert.Empty(root.WrongArrows);

        var lights = Count("light-");
        // The 2 goes into the slot just emptied, and by leaving slot 2 it makes room for the 1.
        // The other way round, slot 2 would still be taken.
        Drop(game, two, 1);
        Drop(game, one, 2);
        Assert.Single(wrongSounds);
        Assert.Equal(2, root.CorrectArrows.Count);
        game.WaitForResult();
        Assert.Equal(["light-1", "light-2", "light-3"], lights);
        // After the win the root's list runs from biggest to smallest, no longer in the order the
        // stars were offered.
        Assert.Equal([five, two, one], root.Stars);
        Assert.Equal(1, GameDriver.SectionOf(Row).NumberOfCompletedTasks);
    }

    [Fact]
    public void Twins_at_both_ends_of_an_arrow_make_it_wrong_and_a_star_let_go_over_another_flies_home()
    {
        using var game = Opened("Puzzles.FromBiggerToSmaller.Section3", 8, out var root);
        // This level has two stars numbered 14, and its slots 0 and 1 are joined by an arrow.
        var twins = root.Stars.Where(star => star.StarAnswer == 14).ToList();
        Drop(game, twins[0], 0);
        Drop(game, twins[1], 1);
        Assert.Single(root.WrongArrows);

        var loose = StarOf(root, 6);
        // Aims at a star and not at a slot, so the 6 must neither land nor trade places with the
        // 18.
        game.Drag(Headless.Aim(loose.Node), Headless.Aim(StarOf(root, 18).Node), frames: 16);
        game.Run(1);
        Assert.Equal(loose.StartPos, loose.Node.Position.XY);
        Assert.All(root.Stars, star => Assert.True(star.DragObject.DisableSwap));
    }

    [Fact]
    public void A_root_disabled_and_enabled_again_decides_a_drop_once()
    {
        using var game = Opened(Row, 3, out var root);
        // The switch comes before the drops, so a second set of handlers left by it would decide
        // the same arrow twice.
        root.Node.Active = false;
        root.Node.Active = true;
        var decided = 0;
        foreach (var slot in root.StarsHolder.Children.Select(child => child.Require<Slot>()))
            slot.AddCorrectArrows += _ => decided++;
        // The arrow here runs from slot 1 to slot 0, so 4 above 2 is right. The first drop decides
        // nothing, as one end is still empty.
        Drop(game, StarOf(root, 4), 1);
        Drop(game, StarOf(root, 2), 0);
        Assert.Equal(1, decided);
        Assert.Single(root.CorrectArrows);
    }

    [Fact]
    public void The_level_opens_on_its_card_and_the_first_shows_a_hand_beside_the_number_that_the_first_pick_sends_away()
    {
        using var game = new GameDriver();
        game.StartLevel(Row);
        game.WaitFor("Task");
        game.Run(1);
        // The search includes inactive nodes because the level is still held back behind its card.
        var root = Scenes.Find<FromBiggerToSmaller>(includeInactive: true)!;
        Assert.False(root.StarsHolder.ActiveInHierarchy);
        Assert.Null(game.Find("question"));

        game.Tap("play");
        game.Run(1);
        var hand = game.WaitFor<Vantolo.Plumtide.Tasks.HandPointerDynamic>();
        Assert.Equal("5", Sight.Text(StarOf(root, 5).StarAnswerText));
        Drop(game, StarOf(root, 5), 0);
        Assert.False(hand.Node.IsAlive());
        Assert.NotNull(game.Find("question"));
    }

    // The sky's slots, and the moon behind them, keep below the prompt and the corner buttons, whatever the shape of the field.
    [Theory]
    [InlineData("Puzzles.FromBiggerToSmaller.Section1", 7)]
    [InlineData("Puzzles.FromBiggerToSmaller.Section3", 3)]
    [InlineData("Puzzles.FromBiggerToSmaller.Section3", 7)]
    public void The_slots_and_the_moon_sit_below_the_prompt_and_the_buttons(string section, int level)
    {
        using var game = Opened(section, level, out var root);
        // This height counts up from the bottom edge while drawn rectangles count down from the
        // top, hence the subtraction from the screen height in the moon's check.
        var top = Screen.Height - Vantolo.Plumtide.UI.Kit.ButtonSize / 2 + Vantolo.Plumtide.UI.Kit.Corner.Y;
        var prompt = Headless.Drawn(game.Find("Prompt")!);
        // Further down means a larger Y, so the slot's upper edge must lie past the prompt's lower
        // one.
        Assert.All(root.StarsHolder.Children, slot => Assert.True(Headless.Drawn(slot).Y > prompt.Max.Y, $"{slot.Name} reaches {Headless.Drawn(slot)}, the prompt {prompt}."));
        var moon = Headless.Drawn(Scenes.Active.Root.Subtree().Single(node => node.Name.EndsWith("moon", StringComparison.Ordinal)));
        Assert.True(moon.Y > Screen.Height - top && !moon.Overlaps(prompt), $"The moon takes {moon}, the prompt {prompt}.");
    }

    // A star is a target of 120 px even on a squarer screen, where the world is drawn smaller; a row of seven keeps them apart.
    [Fact]
    public void On_a_four_by_three_screen_every_star_is_at_least_120_px_and_apart_from_the_next()
    {
        using var game = new GameDriver(new GameSetup { ScreenSize = (1440, 1080) });
        game.StartLevel("Puzzles.FromBiggerToSmaller.Section3", 7);
        game.Tap("play");
        var root = game.WaitFor<FromBiggerToSmaller>();
        game.Run(0.5f);
        Rect[] stars = [.. root.Stars.Select(star => Body(star.SkeletonAnimation))];
        Assert.Equal(7, stars.Length);
        Assert.All(stars, star => Assert.True(star.Width >= 120 && star.Height >= 120, $"A star takes {star}."));
        // Compares each star only with those after it, so each pair is checked once and no star is
        // compared with itself.
        Assert.All(stars.Index(), star => Assert.DoesNotContain(stars.Skip(star.Index + 1), other => other.Overlaps(star.Item)));
    }

    /// <summary>What a star's body takes of the screen, its glow and shadow aside.</summary>
    static Rect Body(Rig star) =>
        Stage.Look().Single(drawn => drawn.By == star && drawn.Stroke.What is Picture { Name: var name } && name.EndsWith("body", StringComparison.Ordinal)).OnScreen;

    /// <summary>
    /// Taps the card away and lets half a second pass before the stars are handled. The caller
    /// disposes the driver.
    /// </summary>
    static GameDriver Opened(string section, int level, out FromBiggerToSmaller root)
    {
        var game = new GameDriver();
        game.StartLevel(section, level);
        game.Tap("play");
        root = game.WaitFor<FromBiggerToSmaller>();
        game.Run(0.5f);
        return game;
    }

    /// <summary>
    /// Where a level has twins this gives the first of them, so tests that need both filter the
    /// list themselves.
    /// </summary>
    static Star StarOf(FromBiggerToSmaller root, int number) => root.Stars.First(star => star.StarAnswer == number);

    /// <summary>
    /// The slot is an index into the children of the holder. The wait after the drag lets the star
    /// settle and its arrows be decided before anything is read.
    /// </summary>
    static void Drop(GameDriver game, Star star, int slot)
    {
        var root = Scenes.Find<FromBiggerToSmaller>()!;
        game.Drag(Headless.Aim(star.Node), Headless.Aim(root.StarsHolder.Children[slot]), frames: 16);
        game.Run(0.6f);
    }

    /// <summary>
    /// Returns a list that goes on filling as clips start. The match is by prefix, so "light-"
    /// gathers "light-1", "light-2" and so on, in the order played.
    /// </summary>
    static List<string> Count(string sound)
    {
        List<string> heard = [];
        AudioOutput.Started += clip =>
        {
            if (clip.Key.StartsWith($"games/puzzles/stars/sounds/{sound}", StringComparison.Ordinal))
                heard.Add(clip.Name);
        };
        return heard;
    }

    /// <summary>
    /// Searches depth first along the arrows. A slot is 0 while unseen, 1 while it is on the
    /// current path and 2 once done. With 0 to 1 and 1 to 0, the search comes back to slot 0 while
    /// it is still 1 and reports a circle.
    /// </summary>
    static bool HasCycle(StarsLevel level)
    {
        var state = new int[level.Slots.Count];
        return Enumerable.Range(0, level.Slots.Count).Any(Visit);

        bool Visit(int slot)
        {
            // Meeting a finished slot again is no circle: two arrows may lead into the same slot
            // by different ways.
            if (state[slot] != 0)
                return state[slot] == 1;
            state[slot] = 1;
            var cycle = level.Links.Where(link => link.From == slot).Any(link => Visit(link.To));
            // Set only after all that follows from the slot has been searched; set earlier, it
            // would hide a way back to it.
            state[slot] = 2;
            return cycle;
        }
    }
}
