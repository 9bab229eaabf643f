/*
 * Checks the bakery's level tables and plays its levels from the order to the result.
 * BakeryRobot.LookAtOrders first notes the layers of each ordered cake, Play moves on to the
 * baking, and ButtonShowing then finds the button for a noted layer. The orders must be read
 * before Play, as the later taps depend on them.
 */
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.Tasks.Completion;

namespace Plumtide.Tests;

public sealed class BakeryTests
{
    /// <summary>
    /// The number of the section is appended by the tests, as in Section + 3.
    /// </summary>
    const string Section = "Memory.MemoryBakery.Section";

    [Fact]
    public void Every_level_has_the_rows_options_and_clients_that_its_cakes_need()
    {
        // Faults returns a list of complaints, so an empty one means that the scene can serve the
        // level.
        BakeryLevel[][] sections = [BakeryHouse.OneCake, BakeryHouse.TallCakes, BakeryHouse.TwoClients];
        Assert.All(sections.SelectMany(section => section), level =>
            Assert.Empty(level.Faults(BakeryScene.OptionCounts, BakeryScene.Clients.Count)));
    }

    /// <summary>
    /// A row gives the layers of each cake, then the buttons per row: "2 3 / 3" is a cake of 2
    /// layers, one of 3, and 3 buttons. Only the named fault is looked for, so a row may have
    /// others as well.
    /// </summary>
    [Theory]
    [InlineData("2 3 / 3", 5, "the second cake has more layers than the first")]
    [InlineData("3 / 6", 5, "6 buttons a row for the 5 options of layer 0")]
    [InlineData("2 2 2 / 2", 5, "3 cakes")]
    [InlineData("5 / 2", 5, "a cake of 5 layers, where there are 4 rows")]
    [InlineData("2 / 1", 5, "1 button a row: nothing to choose")]
    [InlineData("2 2 / 2", 1, "1 client templates for 2 cakes")]
    public void A_level_that_the_scene_cannot_serve_is_refused(string row, int templates, string fault) =>
        Assert.Contains(fault, ((BakeryLevel)row).Faults(BakeryScene.OptionCounts, templates));

    [Fact]
    public void One_wrong_layer_of_the_second_cake_makes_its_client_sulk_the_other_cheer_and_the_level_lost()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Section + 3, 1);
        var bakery = Scenes.Find<MemoryBakery>()!;
        // Before the baking starts, the rows must be both inactive and parked at their hidden
        // height.
        Assert.All(bakery.LayerButtons, row =>
        {
            Assert.False(row.Node.Active);
            Assert.Equal(BakeryLayerButtonsContainer.HiddenY, ((Box)row.Node).AnchoredPosition.Y);
        });
        Assert.False(bakery.UI.PlayButton.Node.IsUnder(bakery.OrderState.Node));
        Assert.NotEqual(bakery.Clients[0].Character.Type, bakery.Clients[1].Character.Type);

        var orders = BakeryRobot.LookAtOrders(game);
        Assert.Equal([3, 2], orders.Select(cake => cake.Count));
        BakeryRobot.Play(game);

        // The first row holds the ordered option and others, each once; a double tap on it lays one layer.
        var first = BakeryRobot.ButtonShowing(game, orders[0][0]);
        var values = bakery.LayerButtons[0].Buttons.Select(button => button.Value).ToList();
        Assert.Equal(values.Count, values.Distinct().Count());
        Assert.Contains(bakery.OrderedCakes[0].Ingredients[0], values);
        // Aimed once, so that both taps land on the same spot even if the button changes after the
        // first.
        var at = Headless.Aim(first);
        game.Tap(at);
        game.Tap(at);
        game.Run(0.1f);
        Assert.Single(bakery.Cakes[0].Ingredients);

        // The double tap has laid the first layer, so the first cake is completed from its second
        // layer on.
        foreach (var layer in orders[0].Skip(1))
            game.Tap(BakeryRobot.ButtonShowing(game, layer));
        // The button itself is not used. Finding it shows that the second cake's turn has come,
        // and the icon must now hold that cake's client alone.
        BakeryRobot.ButtonShowing(game, orders[1][0]);
        Assert.Single(bakery.ClientIcon.ClientContainer.Children);
        Assert.True(Sight.Sees(bakery.ClientIcon.Node));
        // The only mistake of the level; the layer after it is right, so one wrong layer must be
        // enough to lose.
        game.Tap(BakeryRobot.Buttons().First(button => BakeryRobot.Shows(button) != orders[1][0]));
        game.Tap(BakeryRobot.ButtonShowing(game, orders[1][1]));

        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);
        Assert.NotNull(game.Find(ResultDialogs.Failure));
        Assert.Equal(2, bakery.ResultCakes.Count);
        // The clients are judged separately, in the order of their cakes: the first cheers
        // although the level is lost.
        Assert.Equal([CreatureMoves.WinCheer, CreatureMoves.Lose], bakery.Clients.Select(client => client.Character.Skeleton.State.Current(10)?.Name));
    }

    [Theory]
    [InlineData("From0To4", false)]
    [InlineData("From7To8", true)]
    public void Only_children_who_read_see_the_task_it_fades_before_the_baking_and_a_lone_client_has_no_icon(string age, bool text)
    {
        using var game = new GameDriver(new() { Age = age });
        game.StartLevel(Section + 1, 1);
        var bakery = Scenes.Find<MemoryBakery>()!;
        game.Run(1);
        Assert.Equal(text, Sight.Text(bakery.UI.TaskText) is not null);

        game.Tap("start");
        // Without a text to fade, the baking begins at once. With one it must not have begun yet,
        // but must have by a quarter of a second later.
        Assert.Equal(!text, bakery.AnswerState.Node.Active);
        game.Run(0.25f);
        Assert.True(bakery.AnswerState.Node.Active);
        // Gives an icon time to appear, so that its absence means something.
        game.Run(1);
        Assert.False(Sight.Sees(bakery.ClientIcon.Node));
    }

    [Fact]
    public void Leaving_in_mid_cake_reports_nothing()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Section + 2, 2);
        var orders = BakeryRobot.LookAtOrders(game);
        BakeryRobot.Play(game);
        game.Tap(BakeryRobot.ButtonShowing(game, orders[0][0]));
        // Stops shortly after the first layer, while the cake is unfinished.
        game.Run(0.3f);
        game.QuitLevel();
        game.Run(5);
        Assert.Null(Scenes.Find<MemoryBakery>());
        Assert.Null(Scenes.Find<TaskCompletedDialog>());
        Assert.Equal(0, section.NumberOfCompletedTasks);
    }
}
