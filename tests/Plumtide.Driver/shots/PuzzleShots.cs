/*
 * Shows hints and judged answers in the odd-one-out and weighing puzzles. Hinted covers the hints;
 * the answer shots win through a robot or work out a wrong option, then stop within a second to
 * catch the reaction.
 */
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Driver;

/// <summary>The moments of the puzzles that the start of a level does not show: their hints, and an answer judged.</summary>
sealed class PuzzleShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("whoisodd/hint", game => Hinted(game, "Puzzles.WhoIsOdd.Section1")),
        new("whoisodd/right", game =>
        {
            game.StartLevel("Puzzles.WhoIsOdd.Section2", 1);
            IRobot.For("WhoIsOdd").Win(game);
            game.Run(0.6f);
        }),
        new("weighing/hint", game => Hinted(game, "Puzzles.Weighing.Section2")),
        new("weighing/wrong", game =>
        {
            game.StartLevel("Puzzles.Weighing.Section2", 1);
            var (given, question) = WeighingRobot.Balances(game);
            var options = WeighingRobot.Options(game);
            // Single insists that exactly one option follows from the balances, and throws
            // otherwise. The next option is then wrong, wrapping at the end: with three options
            // and the right one at 2, (2 + 1) % 3 taps 0.
            var right = WeighingRobot.Entailed(given, question, [.. options.Select(option => option.Items)]).Single();
            game.Tap(options[(right + 1) % options.Length].Button);
            game.Run(0.3f);
        }),
    ];

    static void Hinted(GameDriver game, string section)
    {
        game.StartLevel(section, 2);
        game.Run(1);
        // The hint is searched for among inactive nodes too, as it may not be showing yet.
        Scenes.Find<Hint>(includeInactive: true)!.EnableHint();
        game.Run(2);
    }
}
