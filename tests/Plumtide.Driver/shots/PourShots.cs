/*
 * Catches the water jugs while one is held, in the middle of a move, at the win and with the hint
 * showing. Moment serves the three moves: it starts a riddle, waits for the jars, makes one move
 * and stops a set time later. The other shots drive the game themselves.
 */
namespace Plumtide.Driver;

/// <summary>The moments of the water jugs that the start of a level does not show.</summary>
sealed class PourShots : IShotList
{
    const string Riddles = "Puzzles.PourWater.Section3";

    public IEnumerable<Shot> Shots =>
    [
        new("pour/offered", game =>
        {
            game.StartLevel(Riddles, 3);
            var jars = PourRobot.WaitForJars(game);
            // The jug is pressed and moved but not let go, so the picture shows it held out before
            // any move is made.
            game.Press(Headless.Aim(jars[0]));
            game.MoveTo((980, 500), frames: 10);
            game.Run(0.2f);
        }),
        new("pour/pouring", game => Moment(game, 3, jars => new JugMove.Pour(0, 1), seconds: 0.9f)),
        new("pour/filling", game => Moment(game, 1, jars => new JugMove.Fill(1), seconds: 0.8f)),
        new("pour/emptying", game => Moment(game, 3, jars => new JugMove.Empty(0), seconds: 0.7f)),
        // The unicorn cheers within the two seconds before the result.
        new("pour/won", game =>
        {
            game.StartLevel("Puzzles.PourWater.Section1", 1);
            new PourRobot().Win(game);
            // The pause button going dead is the sign of the win, and the second that follows is
            // counted from there.
            game.Until(() => !game.Find("pause")!.Require<Button>().Interactable, what: "the win");
            game.Run(1);
        }),
        new("pour/hint", game =>
        {
            game.StartLevel(Riddles, 2);
            game.Tap("question");
            game.Run(1);
        }),
    ];

    /// <summary>
    /// The seconds count from when the robot has made the move, so they choose how far into the
    /// pour, fill or emptying the picture falls.
    /// </summary>
    static void Moment(GameDriver game, int level, Func<Node[], JugMove> move, float seconds)
    {
        game.StartLevel(Riddles, level);
        var jars = PourRobot.WaitForJars(game);
        PourRobot.Make(game, jars, move(jars));
        game.Run(seconds);
    }
}
