/*
 * Seats a row of animated creatures and makes them cheer on demand. Row builds the node, picks
 * each creature from the level and its seat, and starts an idle loop on track 0. Cheer later plays
 * a win move on a separate track of the same rigs, so the idle need not be restarted.
 */
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;

namespace Vantolo.PT.Maths;

/// <summary>Creatures that look on, and jump for joy when there is something to cheer.</summary>
public sealed class Spectators : Component
{
    const int Track = 10;

    static readonly CharacterDudeType[] Kinds =
    [
        CharacterDudeType.Star, CharacterDudeType.Yeti, CharacterDudeType.Triangle, CharacterDudeType.Donut,
        CharacterDudeType.Ghost, CharacterDudeType.Cornflake, CharacterDudeType.Moppy,
    ];

    static readonly CharacterDudeColor[] Colors =
    [
        CharacterDudeColor.yellow, CharacterDudeColor.blue, CharacterDudeColor.green, CharacterDudeColor.orange,
        CharacterDudeColor.red, CharacterDudeColor.undefined,
    ];

    public required IReadOnlyList<Rig> Rigs { get; init; }

    /// <summary>A row centred on its node. Each level brings another line-up.</summary>
    public static Spectators Row(int count, float gap, float scale, int level, int order)
    {
        var row = new Node(nameof(Spectators));
        return row.Attach(new Spectators { Rigs = [.. Enumerable.Range(0, count).Select(Seat)] });

        Rig Seat(int index)
        {
            // Seven kinds against six colours: a pairing comes back only after 42 steps. Level 3,
            // seat 4 gives 7, hence Star in blue.
            var who = level + index;
            var creature = Cast.Creature(Kinds[who % Kinds.Length], Colors[who % Colors.Length]);
            // Offsets are symmetric about zero: three at gap 100 stand at -100, 0 and 100.
            // Dividing by 2f keeps the half step of an even count.
            row.Spawn(creature, at: ((index - (count - 1) / 2f) * gap, 0)).SetLayerOrder(order);
            creature.Node.Scale = scale;
            creature.Skeleton.Play(0, CreatureMoves.Idles[index % CreatureMoves.Idles.Count], loop: true)
                .TrackTime = index * 0.7f;
            return creature.Skeleton;
        }
    }

    public void Cheer()
    {
        foreach (var rig in Rigs)
        {
            var jump = rig.Play(Track, CreatureMoves.Wins.TakeRandomItem());
            jump.TimeScale = Rng.Shared.Range(0.85f, 1.15f);
            // Frees the track once the jump ends, leaving the idle on track 0.
            jump.Completed += _ => rig.State.Stop(Track, 0.15f);
        }
    }
}
