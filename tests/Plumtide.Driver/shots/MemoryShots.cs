/*
 * Takes the memory games past their start screen to the moments worth seeing: what is to be
 * remembered, the question after it, and play under way. Most shots start a level, give the start
 * screen a second, tap "start" and wait for the wanted moment. The bakery shots and the labyrinth
 * walk leave part of this to robots. Each shot starts its own level and relies on none before it.
 */
using Vantolo.Plumtide.Memory;

namespace Plumtide.Driver;

/// <summary>The moments of the memory games that the start of a level, under its start screen, does not show.</summary>
sealed class MemoryShots : IShotList
{
    /// <summary>
    /// These are prefixes: the section number is joined on at the call, so Picture + 3 gives
    /// "Memory.MemoryPicture.Section3".
    /// </summary>
    const string Picture = "Memory.MemoryPicture.Section", Apartments = "Memory.MemoryApartments.Section";
    const string Bakery = "Memory.MemoryBakery.Section", Labyrinth = "Memory.MemoryLabyrinth.Section";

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
            // The steps repeat those of the photo shot on the same level, and "ready" then leads
            // on to the crowd.
            game.StartLevel(Picture + 3, 5);
            game.Run(1);
            game.Tap("start");
            game.Run(2.5f);
            game.Tap("ready");
            game.Run(2);
        }),
        new("memory/bakery-baking", game =>
        {
            game.StartLevel(Bakery + 3, 8);
            game.Run(1);
            game.Tap("start");
            game.Run(2);
        }),
        new("memory/bakery-half-built", game =>
        {
            game.StartLevel(Bakery + 2, 2);
            // The orders are read and kept before Play, because the taps after it are chosen from
            // them.
            var orders = BakeryRobot.LookAtOrders(game);
            BakeryRobot.Play(game);
            // Only the first two layers of the first order are tapped, which stops the cake
            // partway.
            foreach (var layer in orders[0].Take(2))
                game.Tap(BakeryRobot.ButtonShowing(game, layer));
            game.Run(1.6f);
        }),
        new("memory/bakery-results", game =>
        {
            game.StartLevel(Bakery + 3, 1);
            var orders = BakeryRobot.LookAtOrders(game);
            BakeryRobot.Play(game);
            // SelectMany strings the cakes together in order, so all layers of the first are
            // tapped before the second begins. The button is looked up again for each layer.
            foreach (var layer in orders.SelectMany(cake => cake))
                game.Tap(BakeryRobot.ButtonShowing(game, layer));
            game.Run(2.6f);
        }),
        new("memory/apartments-rooms", game =>
        {
            game.StartLevel(Apartments + 3, 3);
            game.Run(1);
            game.Tap("start");
            game.Run(2.5f);
        }),
        new("memory/apartments-family", game =>
        {
            game.StartLevel(Apartments + 1, 2);
            game.Run(1);
            game.Tap("start");
            game.Run(2.5f);
        }),
        new("memory/apartments-question", game =>
        {
            // Same level and steps as the rooms shot, followed by "ready" to bring up the
            // question.
            game.StartLevel(Apartments + 3, 3);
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
            // There is no tap on "start" here; the robot takes over from the start screen.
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
            // The target is the player's own cell moved one down, for example (2, 5) to (2, 4),
            // then turned back through world to screen coordinates for the tap. The bump depends
            // on this level's layout, so another level may need another direction.
            var below = maze.GroundTilemap.WorldToCell(maze.Node.Position.XY) + (0, -1);
            game.Tap(Camera.Main.WorldToScreen(maze.GroundTilemap.CellToWorld(below).WithZ(0)));
            game.Run(1);
        }),
    ];
}
