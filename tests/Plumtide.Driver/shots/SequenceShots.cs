using Vantolo.Plumtide.Tasks;

namespace Plumtide.Driver;

/// <summary>The moments of the sequence that the start of a level does not show.</summary>
sealed class SequenceShots : IShotList
{
    public IEnumerable<Shot> Shots =>
    [
        new("sequence/hint", game =>
        {
            game.StartLevel("Logic.Sequence.Section1", 2);
            Scenes.Find<Hint>(includeInactive: true)!.EnableHint();
            game.Run(2);
        }),
        new("sequence/won", game =>
        {
            game.StartLevel("Logic.Sequence.Section2", 5);
            new SequenceRobot().Win(game);
        }),
    ];
}
