namespace Plumtide.Driver;

/// <summary>A move of the water jugs: fill a jar at the tap, empty it at the drain, or pour it into another.</summary>
public abstract record JugMove
{
    public sealed record Fill(int Jar) : JugMove;
    public sealed record Empty(int Jar) : JugMove;
    public sealed record Pour(int From, int To) : JugMove;
}

/// <summary>Finds the fewest moves from a set of jars to one in which exactly so many jars hold an amount.</summary>
public static class JugSolver
{
    /// <summary>The shortest way, or null when there is none. The start itself never counts: only a move can win.</summary>
    public static IReadOnlyList<JugMove>? Solve(IReadOnlyList<int> capacities, IReadOnlyList<int> amounts, int goal, int jarsAtGoal)
    {
        var start = Key(amounts);
        Dictionary<string, (string Before, JugMove Move)> cameFrom = [];
        Queue<int[]> frontier = new([[.. amounts]]);
        HashSet<string> seen = [start];
        while (frontier.TryDequeue(out var state))
        {
            foreach (var (move, next) in Moves(capacities, state))
            {
                var key = Key(next);
                if (!seen.Add(key))
                    continue;
                cameFrom[key] = (Key(state), move);
                if (next.Count(amount => amount == goal) == jarsAtGoal)
                    return Path(cameFrom, key, start);
                frontier.Enqueue(next);
            }
        }
        return null;
    }

    /// <summary>What a move leaves, as the game pours it: the receiver takes what it has room for.</summary>
    public static int[] Apply(IReadOnlyList<int> capacities, IReadOnlyList<int> amounts, JugMove move)
    {
        int[] next = [.. amounts];
        switch (move)
        {
            case JugMove.Fill fill:
                next[fill.Jar] = capacities[fill.Jar];
                break;
            case JugMove.Empty empty:
                next[empty.Jar] = 0;
                break;
            case JugMove.Pour pour:
                var poured = Math.Min(next[pour.From], capacities[pour.To] - next[pour.To]);
                (next[pour.From], next[pour.To]) = (next[pour.From] - poured, next[pour.To] + poured);
                break;
        }
        return next;
    }

    static IEnumerable<(JugMove, int[])> Moves(IReadOnlyList<int> capacities, int[] state)
    {
        for (var i = 0; i < state.Length; i++)
        {
            if (state[i] < capacities[i])
                yield return Step(new JugMove.Fill(i));
            if (state[i] > 0)
                yield return Step(new JugMove.Empty(i));
            for (var j = 0; j < state.Length; j++)
            {
                if (j != i && state[i] > 0 && state[j] < capacities[j])
                    yield return Step(new JugMove.Pour(i, j));
            }
        }

        (JugMove, int[]) Step(JugMove move) => (move, Apply(capacities, state, move));
    }

    static List<JugMove> Path(Dictionary<string, (string Before, JugMove Move)> cameFrom, string end, string start)
    {
        List<JugMove> path = [];
        for (var key = end; key != start; key = cameFrom[key].Before)
            path.Add(cameFrom[key].Move);
        path.Reverse();
        return path;
    }

    static string Key(IEnumerable<int> amounts) => string.Join(',', amounts);
}
