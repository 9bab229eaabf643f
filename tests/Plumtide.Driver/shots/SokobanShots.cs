using Vantolo.Plumtide.Tasks;

namespace Plumtide.Driver;

/// <summary>The moments of the garden that the start of a board does not show.</summary>
sealed class SokobanShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("sokoban/hint", game =>
        {
            game.StartLevel("Puzzles.Sokoban.Section2", 2);
            game.Run(1);
            game.Tap("question");
            game.Run(2);
        }),
        new("sokoban/lesson", game =>
        {
            game.StartLevel("Puzzles.Sokoban.Section1", 1);
            game.Tap(game.WaitFor<Hint>().PlayButton);
            game.Run(1.5f);
        }),
        // A first press on the unicorn's own cell ends the lesson: no glove stays over the lamp.
        new("sokoban/lesson-ended", game =>
        {
            game.StartLevel("Puzzles.Sokoban.Section1", 1);
            var board = SokobanRobot.Look(game);
            game.Tap(board.OnScreen(board.Unicorn()));
            game.Run(1);
        }),
        new("sokoban/push", game =>
        {
            game.StartLevel("Puzzles.Sokoban.Section3", 1);
            game.Run(1);
            var board = SokobanRobot.Look(game);
            var push = board.Board.Solve()![0];
            game.Tap(board.OnScreen(push.StandAt));
            game.Run(2.5f);
            game.Tap(board.OnScreen(push.Box));
            game.Run(0.45f);
        }),
        new("sokoban/won", game =>
        {
            game.StartLevel("Puzzles.Sokoban.Section2", 5);
            new SokobanRobot().Win(game);
            game.Run(1.2f);
        }),
    ];
}
