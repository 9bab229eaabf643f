/*
 * Plays towns through GameDriver and checks how the unicorn, the view and the nameplates of the
 * houses answer taps, drags and the back button. Tests about walking and scrolling start from
 * InTown, while those about nameplates build their own driver to vary the width of the screen.
 * Input is given in screen pixels but the walker and the view are read in world units, so places
 * are converted through Camera.Main before they are compared. Walker and View are looked up at
 * each use, so a test that needs an earlier view keeps it in a local before it acts.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.World;

namespace Plumtide.Tests;

public sealed class TownTests
{
    static MapCharacterWalkController Walker => Scenes.Find<MapCharacterWalkController>()!;
    static Rect View => Camera.Main.View;

    /// <summary>
    /// The caller owns the driver and must dispose it, which is why each test takes it with using.
    /// </summary>
    static GameDriver InTown(string age = "From5To6")
    {
        var game = new GameDriver(new GameSetup { Themes = SampleCatalogue.Themes, Age = age });
        game.EnterTown("Mathematics", "AdditionTo10Math");
        game.Run(1);
        return game;
    }

    [Fact]
    public void TheUnicornWalksToTheLastTapAndStaysOnTheRoad()
    {
        using var game = InTown();
        // The goal is worked out before the taps, because the view may move during the walk and
        // the same pixel would then mean another place.
        var (road, goal) = (Scenes.Find<MapTrack>()!, Camera.Main.ScreenToWorld((900, 150)).X);

        // Three taps in one frame must leave one walk, not two pulling against each other.
        foreach (var x in new[] { 1800, 100, 900 })
        {
            Input.Post(new InputEvent.PointerDown((x, 150)));
            Input.Post(new InputEvent.PointerUp((x, 150)));
        }
        game.Step(5);
        Assert.Equal("walk", Walker.Rig.State.Current(5)!.Name);
        game.Until(() => !Walker.IsMoving, seconds: 3);
        // The difference is signed: the unicorn comes from the left and must stop short of the
        // goal, by no more than 0.32.
        Assert.InRange(goal - Walker.Target.Position.X, 0.01f, 0.32f);
        Assert.Equal("idle", Walker.Rig.State.Current(5)!.Name);

        // This tap is away from the road, near the left edge, so the walk has to end at the road's
        // own beginning.
        game.Tap(new Vec2(2, 900));
        game.Run(4);
        Assert.InRange(Vec2.Distance(Walker.Target.Position.XY, road.MinPosition), 0, 0.32f);
        Assert.True(Walker.Rig.Skeleton.ScaleX < 0);
    }

    [Fact]
    public void ADragFromAHouseScrollsWithinTheTownAndOpensNothing()
    {
        using var game = InTown();
        var (house, start) = (Scenes.Find<HouseOnMap>()!, View);
        var grip = Headless.Aim(house.Node);

        // The slight shrinking shows that the press landed on the house, so the drag that follows
        // really starts from one.
        game.Press(grip);
        Assert.Equal(0.97f, house.Node.Scale, 0.001f);
        game.MoveTo(grip - (500, 0), frames: 25);
        game.Release();
        game.Run(2);
        Assert.Equal(1, house.Node.Scale);
        // A drag of 500 pixels to the left moves the view 5 units to the right, so 100 pixels make
        // one unit.
        Assert.Equal(start.X + 5, View.X, 0.5f);
        Assert.False(Walker.IsMoving);

        // Four drags of 1700 pixels ask for 68 units more, and the last house must still be in
        // view when they are done.
        for (var i = 0; i < 4; i++)
            game.Drag((1800, 500), (100, 500));
        game.Run(2);
        Assert.InRange(Headless.Aim(Scenes.FindAll<HouseOnMap>().Last().Node).X, 960, 1700);

        // Dragging on at the end must not build up slack to undo.
        var end = View.X;
        game.Drag((500, 500), (800, 500), frames: 15);
        game.Run(2);
        // The 300 pixels must give the full 3 units back at once. If the earlier drags had been
        // stored up beyond the end, part of this one would be spent on undoing them.
        Assert.Equal(end - 3, View.X, 0.5f);
    }

    [Fact]
    public void TheNextVisitStartsAtTheHouseLastEnteredAndShowsItsProgress()
    {
        using var game = InTown();
        game.EnterHouse("carrace");
        // The levels are marked in the state without being played, which is enough for the
        // nameplate to read "3 / 10" on the next visit.
        Game.Instance.State.SelectedSection.MarkLevelsAsCompleted(["1", "2", "3"]);
        game.TapWhenOn("back");
        game.WaitForTown();

        var stop = game.WaitFor<HouseSection>(stop => stop.Node.Name == "carrace");
        Assert.InRange(Vec3.Distance(Walker.Target.Position, stop.Node.Position), 0, 0.32f);
        Assert.True(View.Contains(stop.Node.Position.XY));
        Assert.Equal("3 / 10", stop.Item.SectionGroupDescription!.Progress.Text);
    }

    [Fact]
    public void OnTheWayToAHouseOtherTapsAreIgnoredAndBackWins()
    {
        using var game = InTown();
        game.Tap(game.ScrollTo("race"));
        // The unicorn is still on its way to the first house, so this second tap must not change
        // the selection.
        game.Tap(game.ScrollTo("bowling"));
        Assert.Equal("race", Game.Instance.State.SelectedSection.Group.Config.Id);

        game.TapWhenOn("back");
        // Six seconds give a walk that was not called off the time to arrive and open its house,
        // which would show as another active scene.
        game.Run(6);
        Assert.Equal(ThemeSectionsListScene.Asset.Name, Scenes.Active.Name);
    }

    [Theory]
    [InlineData("From0To4", true)]
    [InlineData("From5To6", false)]
    public void ForTheYoungestTheUnicornComesToTheViewRatherThanTheViewToIt(string age, bool viewStays)
    {
        using var game = InTown(age);
        // Scrolling to this house first takes the view away from the unicorn, so that the tap has
        // to bring one to the other.
        game.ScrollTo("mushrooms");
        game.Run(1);
        var before = View;

        game.Tap(new Vec2(960, 150));
        game.Run(0.5f);
        Assert.Equal(viewStays, MathF.Abs(View.X - before.X) < 0.1f);
        // For the youngest the unicorn is inside the old view after half a second. For the older
        // age the view has moved instead, and the unicorn is still outside the old one.
        Assert.Equal(viewStays, before.Contains(Walker.Target.Position.XY));
    }

    [Theory]
    [InlineData("Logic", 1920)]
    [InlineData("Logic", 1440)]
    [InlineData("Logic", 2400)]
    [InlineData("AdditionTo10Math", 1920)]
    [InlineData("AdditionTo10Math", 1440)]
    public void AtEitherEndNoNameplateIsCutUnderTheBackButton(string town, int width)
    {
        var sample = town != "Logic";
        using var game = new GameDriver(new GameSetup { Themes = sample ? SampleCatalogue.Themes : null, ScreenSize = (width, 1080) });
        if (sample)
            game.EnterTown("Mathematics", town);
        else
            game.EnterTown(town);
        // Measured once, since the button stays in place on the screen while the town scrolls.
        var back = ((Box)game.WaitFor<Button>(button => button.Node.Name == "back").Node).WorldRect;

        foreach (var side in new[] { 1, -1 })
        {
            game.ScrollToEnd(side);
            foreach (var plate in Scenes.FindAll<SectionGroupDescription>())
            {
                var world = plate.Node.GetInChildren<Sprite>()!.Bounds;
                // The sprite's bounds are in world units and the button's are in pixels, so both
                // corners are projected before the two are compared.
                var onScreen = Rect.FromCorners(Camera.Main.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
                // A nameplate may lie under the button as long as it cannot be seen, so only the
                // two together count as a fault.
                Assert.False(onScreen.Overlaps(back) && Sight.Sees(plate.Node), $"{plate.Title.Text} at {onScreen}, the back button at {back}");
            }
        }
    }

    // As the town scrolls, a nameplate slides along its house out from under the back button, and fades once it can slide no further.
    [Theory]
    [InlineData("Logic", 1920)]
    [InlineData("Counting", 1440)]
    public void WhileTheTownScrollsNoNameIsSeenCutByTheBackButton(string town, int width)
    {
        using var game = new GameDriver(new GameSetup { ScreenSize = (width, 1080) });
        game.EnterTown(town);
        var back = ((Box)game.WaitFor<Button>(button => button.Node.Name == "back").Node).WorldRect;
        var plates = Scenes.FindAll<SectionGroupDescription>();
        List<string> faults = [];
        // The driver's own step is kept before it is replaced, so that the wrapper can call it and
        // then inspect each frame it produces.
        var advance = game.Advance;
        game.Advance = seconds =>
        {
            advance(seconds);
            foreach (var plate in plates)
            {
                var sign = Headless.Drawn(plate.Node);
                var house = Camera.Main.WorldToScreen(plate.Node.Parent!.Get<Renderer>()!.Bounds.Center).X;
                if (sign.Overlaps(back) && Sight.Sees(plate.Title.Node))
                    faults.Add($"{plate.Title.Text} is seen under the button");
                // A name must be readable while its house is more than 60 pixels clear of the
                // button and over 300 from the right edge. At a width of 1920 that means up to
                // 1620.
                if (house > back.Max.X + 60 && house < width - 300 && Sight.Text(plate.Title) is null)
                    faults.Add($"{plate.Title.Text} is not read in full, with its house at {house:0}");
            }
        };
        // Fourteen drags of 300 pixels cover up to 4200 pixels of the town.
        for (var drag = 0; drag < 14; drag++)
            game.Drag((width / 2 + 150, 500), (width / 2 - 150, 500), frames: 20);
        game.Run(1);
        // The same fault can recur frame after frame, so repeats are dropped and one run reports
        // all the different ones.
        Assert.Empty(faults.Distinct());
    }
}
