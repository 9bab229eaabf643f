/*
 * Runs scene components in a headless game and checks what they do to the nodes around them. A
 * test builds its scene through Show, lets the components act, by stepping frames or by calling
 * them, and then reads back positions, children, the current state or recorded events. The last
 * test needs a loaded game with a catalogue, so it uses SmallGame and shows two scenes in turn to
 * see what carries over.
 */
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide;
using Vantolo.Plumtide.SceneComponents;

namespace Plumtide.Tests;

public sealed class SceneComponentTests
{
    /// <summary>
    /// The row is placed at X 5, so a result of 0 at width 1920 shows that the component wrote the
    /// position. At 1440 the result is its RowTopPadding, 70.
    /// </summary>
    [Theory]
    [InlineData(1920, 0)]
    [InlineData(1440, 70)]
    public void TheMaskCoversTheViewAndRowsShiftOnlyOnANarrowScreen(float width, float shift)
    {
        using var game = new Headless(new EngineOptions { ScreenSize = (width, 1080) });
        // Off the origin, so a mask centred on the world instead of the camera would fail.
        var scene = game.Show(scene => scene.Camera.Node.Position = (7, 2));
        var collider = scene.Spawn(new BoxCollider());
        collider.Node.Attach(new Physics2DRaycastMask { BoxCollider = collider });

        var viewport = scene.Ui.AddBox("List", (500, 500));
        var row = viewport.AddBox("Row", (900, 500), at: (5, 0));
        var scroll = viewport.Attach(new ScrollView { Viewport = viewport, Content = viewport.AddBox("Content", (900, 500)) });
        var bottom = row.Add("Bottom");
        row.Attach(new ThemesSectionsList { ScrollRect = scroll, RowTop = row, RowBottom = bottom, RowTopPadding = 70 });
        game.Step();

        Assert.Equal(scene.Camera.View.ToString(), collider.Bounds.ToString());
        Assert.Equal(shift, row.LocalPosition.X);
    }

    [Fact]
    public void AGridFollowsItsSettings()
    {
        using var game = new Headless();
        var scene = game.Show(_ => { });
        var start = scene.Add("Start", (1, 1));
        // Tiles start at StartPos, not at the grid's own place, and step by tile plus gap: 1, 1 +
        // 3 = 4, 4 + 3 = 7. A width of 2.5 still gives three tiles.
        var grid = scene.Spawn(
            new Grid { GridSize = (2.5f, 1), TileSize = (2, 1), Gap = (1, 0), Tile = () => new(), StartPos = start },
            at: (-4, 0));
        game.Step(2);
        Assert.Equal([(1, 1), (4, 1), (7, 1)], grid.Node.Children.Select(tile => tile.Position.XY));

        // A size of zero in one direction clears the tiles already laid.
        grid.GridSize = (3, 0);
        game.Step();
        Assert.Empty(grid.Node.Children);
    }

    [Fact]
    public void AWindowStaysOnItsLastPage()
    {
        using var game = new Headless();
        var node = new Node();
        State[] pages = [node.Spawn(new State()), node.Spawn(new State())];
        var machine = node.Attach(new StateMachine { InitialState = pages[0] });
        var window = node.Attach(new UpdateWindow { UpdateWindowStates = machine, StartState = pages[0] });
        game.Show(scene => scene.Add(node));
        Assert.Same(pages[0], machine.CurrentState);

        // With two pages the second call has nowhere to go, and must neither wrap nor throw.
        window.GoNextState();
        window.GoNextState();
        Assert.Same(pages[1], machine.CurrentState);
    }

    [Fact]
    public void ASceneOfOneThemeSelectsItKeepsItsHouseAndReportsTheTown()
    {
        using var game = new SmallGame();
        var sums = game.State.GetTheme(new ThemeId("Sums"));
        var (asset, plus) = (sums.Config, sums.Config.ThemeSections[0]);
        var race = plus.SectionGroups[0];
        game.Show(scene => scene.Spawn(new SectionInitializer { Theme = asset, ThemeSection = plus, SectionGroup = race }));
        game.Show(scene =>
        {
            scene.Spawn(new SectionGroupsOpened());
            // Names no group, so the Race in the final id can come just from the scene before.
            scene.Spawn(new SectionInitializer { Theme = asset, ThemeSection = plus });
        });

        Assert.Equal("Sums.Plus.Race", $"{game.State.SelectedTheme?.SelectedThemeSection?.SelectedSectionGroup?.Id}");
        Assert.Contains("CityOpened cityId=Sums", game.Events);
    }
}
