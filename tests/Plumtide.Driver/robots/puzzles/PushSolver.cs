namespace Plumtide.Driver;

/// <summary>
/// A board of the pushing puzzle as someone sees it: its size, the cells that are blocked, the things to push, the places
/// they belong and the pusher. Columns count from the left and rows from the bottom.
/// </summary>
public sealed record PushBoard(int Width, int Height, IReadOnlySet<(int X, int Y)> Blocked, IReadOnlyList<(int X, int Y)> Boxes,
    IReadOnlySet<(int X, int Y)> Targets, (int X, int Y) Pusher)
{
    /// <summary>One push: the thing at <paramref name="Box"/> goes one cell along <paramref name="Direction"/>.</summary>
    public readonly record struct Push((int X, int Y) Box, (int X, int Y) Direction)
    {
        public (int X, int Y) StandAt => (Box.X - Direction.X, Box.Y - Direction.Y);
    }

    static readonly (int X, int Y)[] Directions = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>The fewest pushes that put a box on every target it needs, breadth first; null when there is no way.</summary>
    public List<Push>? Solve(int limit = 2_000_000)
    {
        var start = new State([.. Boxes.Order()], Pusher);
        var came = new Dictionary<string, (string? From, Push Push)> { [Key(start)] = (null, default) };
        var frontier = new Queue<State>([start]);
        while (frontier.Count > 0 && came.Count < limit)
        {
            var state = frontier.Dequeue();
            var key = Key(state);
            if (state.Boxes.All(Targets.Contains))
                return PathTo(key, came);

            var reach = Reach(state.Pusher, state.Boxes);
            foreach (var box in state.Boxes)
            {
                foreach (var d in Directions)
                {
                    var push = new Push(box, d);
                    (int X, int Y) to = (box.X + d.X, box.Y + d.Y);
                    if (!reach.Contains(push.StandAt) || !IsFree(to) || state.Boxes.Contains(to))
                        continue;

                    var next = new State([.. state.Boxes.Select(other => other == box ? to : other).Order()], box);
                    if (came.TryAdd(Key(next), (key, push)))
                        frontier.Enqueue(next);
                }
            }
        }
        return null;
    }

    bool IsFree((int X, int Y) cell) => cell.X >= 0 && cell.Y >= 0 && cell.X < Width && cell.Y < Height && !Blocked.Contains(cell);

    HashSet<(int X, int Y)> Reach((int X, int Y) from, (int X, int Y)[] boxes)
    {
        var seen = new HashSet<(int X, int Y)> { from };
        var open = new Stack<(int X, int Y)>([from]);
        while (open.TryPop(out var cell))
        {
            foreach (var d in Directions)
            {
                (int X, int Y) next = (cell.X + d.X, cell.Y + d.Y);
                if (IsFree(next) && !boxes.Contains(next) && seen.Add(next))
                    open.Push(next);
            }
        }
        return seen;
    }

    // The pusher's place matters only as far as the cells it can reach: the least of them stands for all.
    string Key(State state) =>
        $"{string.Join(";", state.Boxes)}|{Reach(state.Pusher, state.Boxes).Min()}";

    static List<Push> PathTo(string key, Dictionary<string, (string? From, Push Push)> came)
    {
        var pushes = new List<Push>();
        for (var step = came[key]; step.From is not null; step = came[step.From])
            pushes.Add(step.Push);
        pushes.Reverse();
        return pushes;
    }

    sealed record State((int X, int Y)[] Boxes, (int X, int Y) Pusher);
}
