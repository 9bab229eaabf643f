namespace Plumtide.Driver;

/// <summary>The moments of the memory games that the start of a level, under its start screen, does not show.</summary>
sealed class MemoryShots : IShotList
{
    const string Picture = "Memory.MemoryPicture.Section", Labyrinth = "Memory.MemoryLabyrinth.Section";

    public IEnumerable<Shot> Shots =>
    [
        new("memory/picture-photo", game =>
        {
            game.StartLevel(Picture + 3, 5);
            game.Run(1);
            game.Tap("start");
            game.Run(2.5f);
        }),
        new("memory/picture-crowd", game =>
        {
            game.StartLevel(Picture + 3, 5);
            game.Run(1);
            game.Tap("start");
            game.Run(2.5f);
            game.Tap("ready");
            game.Run(2);
        }),
        new("memory/labyrinth-fog", game =>
        {
            game.StartLevel(Labyrinth + 3, 6);
            game.Run(1);
            game.Tap("start");
            game.Run(1.5f);
        }),
        new("memory/labyrinth-walk", game =>
        {
            game.StartLevel(Labyrinth + 1, 1);
            game.Run(1);
            new LabyrinthRobot().Win(game);
            game.Run(0.8f);
        }),
        new("memory/labyrinth-bump", game =>
        {
            game.StartLevel(Labyrinth + 2, 3);
            game.Run(1);
            game.Tap("start");
            game.Run(1);

            // Down from the start lies a rock.
            var maze = Scenes.Find<Vantolo.Plumtide.Memory.LabyrinthPlayerController>()!;
            var below = maze.GroundTilemap.WorldToCell(maze.Node.Position.XY) + (0, -1);
            game.Tap(Camera.Main.WorldToScreen(maze.GroundTilemap.CellToWorld(below).WithZ(0)));
            game.Run(1);
        }),
    ];
}
