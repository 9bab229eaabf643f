/*
 * Plays the bridges as a child would, by dragging answer blocks into the gaps of a row, and checks
 * where the blocks end up and what is recorded. BridgesRobot waits for the bridge, finds its gaps
 * and fills them rightly or wrongly. Look turns the blocks into text, so a test can compare the
 * whole bridge before and after a disturbance. One test leaves the dragging aside and awaits the
 * player's animations directly.
 */
using Vantolo.Plumtide;
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

public sealed class BridgesTests
{
    const string Mixed = "Mathematics.MixedTo10Math.Bridges.Section1";

    [Fact]
    public void A_wrong_row_falls_and_floats_up_again_however_the_child_grabs_at_it_and_the_level_can_still_be_won()
    {
        using var game = new GameDriver();
        game.StartLevel(Mixed);
        var bridge = BridgesRobot.WaitForBridge(game);
        var before = Look(bridge);

        BridgesRobot.Fill(game, rightly: false);
        game.WaitFor<Label>(label => label.PlainText == "≠", seconds: 1);
        var placed = bridge.AnswerButtons.First(block => block.IsPlaced);
        // Grabs at a placed block for as long as the bridge is locked. The lock may open during a
        // press, and from then on a drag is allowed, which is why the check asks for the lock
        // again.
        while (bridge.IsLocked)
        {
            if (Headless.CanReach(placed.Node))
                game.Press(Headless.Aim(placed.Node));
            Assert.True(!bridge.IsLocked || !placed.DragObject.IsDragged);
            game.Release();
        }

        game.Run(1);
        Assert.Equal(before, Look(bridge));
        game.WinLevel();
    }

    [Fact]
    public void A_block_goes_home_from_a_full_slot_or_from_nowhere_and_frees_the_slot_that_it_is_taken_from()
    {
        using var game = new GameDriver();
        game.StartLevel(Mixed, 2);
        var bridge = BridgesRobot.WaitForBridge(game);
        var (before, gap) = (Look(bridge), BridgesRobot.Gaps(bridge).First());
        var (first, second) = (bridge.AnswerButtons[0], bridge.AnswerButtons[1]);

        // Fills the gap with the first block, then drops the second on the full gap and on a slot
        // elsewhere in the row. After each step the first must be in place and the second must
        // not.
        foreach (var (block, onto) in (ValueTuple<BridgeButton, Node>[])[(first, gap), (second, gap), (second, bridge.ProblemSlots[3].Node)])
        {
            game.Drag(block.Node, onto);
            game.Run(0.5f);
            Assert.Equal((true, false), (first.IsPlaced, second.IsPlaced));
        }

        // Drops the block on a bare point of the screen, away from its gap. The whole bridge must
        // then look as it did at the start, so the gap is free again.
        game.Drag(Headless.Aim(first.Node), Screen.Size * (0.5f, 0.75f));
        game.Run(0.5f);
        Assert.Equal(before, Look(bridge));
        game.WinLevel();
    }

    [Fact]
    public void No_block_can_be_picked_up_while_the_last_one_glides_in()
    {
        using var game = new GameDriver();
        game.StartLevel("Mathematics.AdditionTo10Math.Bridges.Section1");
        var bridge = BridgesRobot.WaitForBridge(game);
        game.Drag(bridge.AnswerButtons[0].Node, BridgesRobot.Gaps(bridge).Single());
        // Comes straight after the drag, before any time is run, so the first block is still
        // gliding into its gap.
        game.Press(Headless.Aim(bridge.AnswerButtons[1].Node));
        Assert.False(bridge.AnswerButtons[1].DragObject.IsDragged);
    }

    [Fact]
    public void The_return_to_idle_ends_with_its_animation_when_that_is_replaced_and_when_the_player_is_gone()
    {
        using var game = new GameDriver();
        game.StartLevel(Mixed);
        game.Run(2);
        var player = game.WaitFor<BridgesPlayer>();
        game.Await(player.ReturnToIdleAfter(player.Fail()));
        Assert.Equal(player.IdleAnimationName, player.CurrentAnimationName);

        // Win replaces the thinking before it is over. The task must end at once, and it must not
        // put the idle animation over the winning one.
        var replaced = player.ReturnToIdleAfter(player.Think());
        player.Win();
        game.Await(replaced, seconds: 0.1f);
        Assert.Equal(player.WinAnimationName, player.CurrentAnimationName);

        // With the node destroyed the animation can no longer finish, so the task has to end as
        // cancelled instead of waiting for ever.
        var abandoned = player.ReturnToIdleAfter(player.Think());
        player.Node.Destroy();
        game.Until(() => abandoned.IsCanceled, seconds: 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Leaving_during_a_walk_or_a_collapse_records_nothing(bool rightly)
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Mixed);
        // A right filling starts the walk and a wrong one the collapse. The level is left before
        // either is over.
        BridgesRobot.Fill(game, rightly);
        game.QuitLevel();
        game.Run(10);
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void A_level_entered_from_the_houses_own_map_counts_for_the_towns_section_even_after_a_change_of_age()
    {
        using var game = new GameDriver();
        // Goes in by way of the town and the house, unlike the tests that call StartLevel, so that
        // the house's own map opens the level.
        game.EnterTown("Mathematics", "MixedTo10Math");
        game.EnterHouse("Bridges");
        Assert.NotNull(Scenes.Find<LevelsMapBridgesLayout>());
        game.TapWhenOn("LevelPoint_1");
        game.WaitFor<BridgesTask>();
        game.WinLevel();

        Game.Instance.State.SelectAgeRange(AgeRange.From7To8);
        // Looked up only after the age has changed, so the one completed level of ten must have
        // survived the change.
        var house = GameDriver.SectionOf(Mixed).Group;
        Assert.Equal((1, 10), (house.GetNumberOfCompletedTasks(), house.GetNumberOfTasks()));
    }

    /// <summary>
    /// Text, place, alpha and drawing order of each block. Places are cut to two decimals, and a
    /// tiny negative such as -0.001 would print as -0.00, so that is turned into 0.00 to compare
    /// equal.
    /// </summary>
    static string[] Look(Bridge bridge) =>
    [
        .. bridge.Node.GetAllInChildren<BridgeButton>().Select(block =>
            $"{block.Text.Text} at {block.Node.Position.X:F2} {block.Node.Position.Y:F2}, {block.Text.Alpha} {block.SpriteRenderer.Order}")
            .Select(look => look.Replace("-0.00", "0.00")),
    ];
}
