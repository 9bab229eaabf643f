using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Tests;

public sealed class LabyrinthTests
{
    const string First = "Memory.MemoryLabyrinth.Section1";

    static LabyrinthPlayerController Controller => Scenes.Find<LabyrinthPlayerController>()!;

    /// <summary>Where on the screen a cell of the maze is, as the ground map places it.</summary>
    static Vec2 OnScreen(Cell cell) => Camera.Main.WorldToScreen(Controller.GroundTilemap.CellToWorld(cell));

    static Cell Player => Controller.GroundTilemap.WorldToCell(Controller.Node.Position.XY);

    static void Play(GameDriver game)
    {
        game.Run(1);
        game.Tap("start");
        game.Run(0.6f);
    }

    [Fact]
    public void A_tap_next_to_the_unicorn_walks_it_there_and_a_tap_further_away_does_nothing()
    {
        using var game = new GameDriver();
        game.StartLevel(First, 1);
        Play(game);
        var start = Player;

        game.Tap(OnScreen(start + (2, 0)));
        game.Tap(OnScreen(start + (1, -1)));
        game.Run(0.5f);
        Assert.Equal(start, Player);

        game.Tap(OnScreen(start + (1, 0)));
        game.Run(1.5f);
        Assert.Equal(start + (1, 0), Player);
        Assert.Equal(Controller.GroundTilemap.CellToWorld(start + (1, 0)), Controller.Node.Position.XY);
        Assert.True(Controller.IsControlEnabled);
    }
}
