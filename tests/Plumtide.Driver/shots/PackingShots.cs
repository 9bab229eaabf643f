namespace Plumtide.Driver;

/// <summary>The moments of the packing game that the start of a level does not show.</summary>
sealed class PackingShots : IShotList
{
    const string Journey = "Puzzles.Packing.Section3";

    public IEnumerable<Shot> Shots =>
    [
        new("packing/dragging", game =>
        {
            game.StartLevel(Journey, 2);
            var board = PackingRobot.Look(game);
            var corners = PackingSolver.Solve(board.Width, board.Height, [.. board.Things.Select(thing => thing.Cells)])!;
            foreach (var (thing, corner) in board.Things.Zip(corners).Take(4))
            {
                PackingRobot.Put(game, board, thing, corner);
                game.Run(0.4f);
            }

            // The next thing held over a place that is taken, to show the red cells.
            game.Press(Headless.Aim(board.Things[4].Node));
            game.MoveTo(Camera.Main.WorldToScreen(board.Centre(1, 1).WithZ(0)), frames: 10);
            game.Run(0.2f);
        }),
        new("packing/hint", game =>
        {
            game.StartLevel("Puzzles.Packing.Section2", 3);
            game.Tap("question");
            game.Run(1);
        }),
        new("packing/start-hint", game =>
        {
            game.StartLevel("Puzzles.Packing.Section1");
            game.Run(1);
        }),
    ];
}
