namespace Plumtide.Driver;

/// <summary>The disco's floor in each of its three places, once the start screen has lifted, and a pair being judged.</summary>
sealed class DiscoShots : IShotList
{
    const string Disco = "Memory.MemoryDisco.Section";

    public IEnumerable<Shot> Shots =>
    [
        .. new[] { (1, 1), (2, 8), (3, 8) }.Select(at => new Shot($"memory/disco-{at.Item1}", game => Floor(game, at.Item1, at.Item2))),
        new("memory/disco-pair", game =>
        {
            Floor(game, 3, 3);
            var pair = DiscoRobot.FindPair(game);
            game.Tap(pair.First.Node);
            game.Tap(pair.Second.Node);
            game.Run(0.6f);
        }),
    ];

    static void Floor(GameDriver game, int section, int level)
    {
        game.StartLevel(Disco + section, level);
        game.Run(1);
        game.Tap("start");
        game.Run(1.5f);
    }
}
