/*
 * Brings the bigger-to-smaller game to moments worth a picture. Each shot starts a level, and all
 * but the last tap the play button first, as the opening card covers the field until then. The
 * seconds run afterwards choose the moment.
 */
namespace Plumtide.Driver;

/// <summary>The moments of bigger to smaller that its opening card hides.</summary>
sealed class StarsShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("stars/field", game =>
        {
            game.StartLevel("Puzzles.FromBiggerToSmaller.Section3", 5);
            game.Tap("play");
            game.Run(1.5f);
        }),
        new("stars/castle", game =>
        {
            game.StartLevel("Puzzles.FromBiggerToSmaller.Section2", 3);
            game.Tap("play");
            game.Run(1.5f);
        }),
        new("stars/lesson", game =>
        {
            game.StartLevel("Puzzles.FromBiggerToSmaller.Section1", 1);
            game.Tap("play");
            game.Run(1.2f);
        }),
        new("stars/wrong", game =>
        {
            game.StartLevel("Puzzles.FromBiggerToSmaller.Section2", 4);
            game.Tap("play");
            game.Run(1);
            StarsRobot.PlaceWrongly(game);
            game.Run(1.2f);
        }),
        new("stars/won", game =>
        {
            game.StartLevel("Puzzles.FromBiggerToSmaller.Section2", 7);
            // No tap on play comes before this: the robot takes the level from its start to the
            // win.
            new StarsRobot().Win(game);
            game.Run(1.4f);
        }),
    ];
}
