namespace Plumtide.Driver;

/// <summary>
/// Looks at the plan on the start card and finds its own way from the unicorn to the candy round what stands in the way; then,
/// in the fog, matches the clouds to the plan's path cells and taps its way there, a cell at a time.
/// </summary>
public sealed class LabyrinthRobot : IRobot
{
    public string House => "MemoryLabyrinth";

    public void Win(GameDriver game)
    {
        var plan = ReadPlan(game);
        var path = plan.Way() ?? throw new InvalidOperationException("The plan shows no way to the candy.");
        game.Tap("start");
        var maze = SeeMaze(game, plan);
        foreach (var (from, to) in path.Zip(path.Skip(1)))
        {
            game.Tap(maze.At(to));
            if (to != plan.Candy)
                game.Until(() => maze.CloudSeen(from), what: "the unicorn to arrive");
        }
    }

    /// <summary>The plan as drawn: every picture on it, by the cell it stands on.</summary>
    public static Plan ReadPlan(GameDriver game)
    {
        List<(Vec2 At, string Name)> seen = [];
        game.Until(() =>
        {
            seen = [.. game.WaitFor("Plan").GetAllInChildren<Image>().Select(image => Sight.Of(image))
                .Where(look => look?.Picture is not null).Select(look => (look!.At, look.Picture!.Name))];
            return seen.Count > 0;
        }, what: "the plan to be seen");
        return Plan.Of(seen);
    }

    static Maze SeeMaze(GameDriver game, Plan plan)
    {
        List<Vec2> clouds = [];
        game.Until(() => (clouds = [.. Clouds()]).Count >= plan.Ground.Count - 2, what: "the fog over the maze");

        // The first cloud in reading order is over the plan's first path cell but the unicorn's.
        var step = clouds.SelectMany(a => clouds.Select(b => Vec2.Distance(a, b))).Where(gap => gap > 10).Min();
        var top = clouds.Max(cloud => cloud.Y);
        var first = clouds.OrderBy(cloud => MathF.Round((top - cloud.Y) / step)).ThenBy(cloud => cloud.X).First();
        var firstCell = plan.Ground.Where(cell => cell != plan.Start).OrderBy(cell => cell.Row).ThenBy(cell => cell.Column).First();
        return new(first, firstCell, step);
    }

    /// <summary>Where the clouds of the fog are seen, by their pivots.</summary>
    static IEnumerable<Vec2> Clouds() =>
        from cloud in Scenes.Active.Root.Find("Maze")?.GetAllInChildren<Sprite>() ?? []
        let seen = Sight.Of(cloud)
        where seen?.Picture?.Name == "cloud"
        select seen.At;

    public readonly record struct Spot(int Column, int Row);

    /// <summary>The plan's cells, counted from its top left: where one may walk, and where the unicorn and the candy are.</summary>
    public sealed record Plan(HashSet<Spot> Ground, HashSet<Spot> Free, Spot Start, Spot Candy)
    {
        public static Plan Of(List<(Vec2 At, string Name)> seen)
        {
            var side = seen.SelectMany(a => seen.Select(b => Vec2.Distance(a.At, b.At))).Where(gap => gap > 4).Min();
            var (left, top) = (seen.Min(each => each.At.X), seen.Max(each => each.At.Y));
            var cells = seen.GroupBy(each => new Spot((int)MathF.Round((each.At.X - left) / side), (int)MathF.Round((top - each.At.Y) / side)))
                .ToDictionary(cell => cell.Key, cell => cell.Select(each => each.Name).ToList());
            var ground = cells.Where(cell => !cell.Value.Contains("hedge")).Select(cell => cell.Key).ToHashSet();
            var free = cells.Where(cell => cell.Value.All(name => name is "ground" or "here" or "candy")).Select(cell => cell.Key).ToHashSet();
            return new(ground, free, cells.Single(cell => cell.Value.Contains("here")).Key, cells.Single(cell => cell.Value.Contains("candy")).Key);
        }

        /// <summary>The shortest way over free cells, from the start to the candy, both included.</summary>
        public List<Spot>? Way()
        {
            Dictionary<Spot, Spot> cameFrom = new() { [Start] = Start };
            Queue<Spot> open = new([Start]);
            while (open.TryDequeue(out var at))
            {
                if (at == Candy)
                {
                    List<Spot> way = [at];
                    while (way[^1] != Start)
                        way.Add(cameFrom[way[^1]]);
                    way.Reverse();
                    return way;
                }
                foreach (var next in (Spot[])[new(at.Column + 1, at.Row), new(at.Column - 1, at.Row), new(at.Column, at.Row + 1), new(at.Column, at.Row - 1)])
                {
                    if (Free.Contains(next) && cameFrom.TryAdd(next, at))
                        open.Enqueue(next);
                }
            }
            return null;
        }
    }

    /// <summary>The fogged maze on the screen, laid over the plan by one cloud whose cell is known.</summary>
    sealed record Maze(Vec2 Origin, Spot OriginCell, float Step)
    {
        public Vec2 At(Spot cell) => Origin + new Vec2((cell.Column - OriginCell.Column) * Step, -(cell.Row - OriginCell.Row) * Step);

        public bool CloudSeen(Spot cell)
        {
            var at = At(cell);
            return Clouds().Any(cloud => Vec2.Distance(cloud, at) < Step / 3);
        }
    }
}
