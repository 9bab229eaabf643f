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
        // From five up a wrong pair loses, with the question button left as it was.
        new("memory/disco-wrong", game =>
        {
            Vantolo.Plumtide.Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
            Floor(game, 1, 2);
            var disco = Scenes.Find<Vantolo.Attention.Disco.FunDisco>()!;
            game.Until(() => disco.QuestionButton.Node.ActiveInHierarchy, what: "the intro to end");
            var first = DiscoRobot.FindPair(game).First.Node;
            var other = disco.Characters.Children.First(each => each.Name != first.Name && Headless.CanReach(each));
            game.Tap(first);
            game.Tap(other);
            game.Run(1);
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
