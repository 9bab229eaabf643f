using Vantolo.Plumtide.Tasks;

namespace Plumtide.Driver;

/// <summary>
/// Looks at the garden's board through <see cref="Sight"/>: the slabs, what stands on them, the lamps, the stars and the
/// unicorn. It solves the board with its own search, then walks and pushes by tapping, as a child would.
/// </summary>
public sealed class SokobanRobot : IRobot
{
    const string Art = "games/puzzles/sokoban/art/";

    public string House => "Sokoban";

    public void Win(GameDriver game)
    {
        var board = Look(game);
        var pushes = board.Board.Solve() ?? throw new InvalidOperationException("The robot sees no way to solve this board.");
        foreach (var (index, push) in pushes.Index())
        {
            if (board.Unicorn() != push.StandAt)
            {
                game.Tap(board.OnScreen(push.StandAt));
                game.Until(() => board.IsStill(game) && board.Unicorn() == push.StandAt, what: $"the unicorn to walk to {push.StandAt}");
            }
            (int X, int Y) to = (push.Box.X + push.Direction.X, push.Box.Y + push.Direction.Y);
            game.Tap(board.OnScreen(push.Box));

            // The last push wins, and the celebration may cover the board.
            if (index < pushes.Count - 1)
                game.Until(() => board.IsStill(game) && board.Lamps().Contains(to), what: $"the lamp at {push.Box} to reach {to}");
        }
    }

    /// <summary>Waits until play can begin, closing the start hint as a child would, and reads the board.</summary>
    public static SeenBoard Look(GameDriver game)
    {
        game.Until(() => Slabs().Length > 0 || Scenes.Find<Hint>() is not null, what: "the board or its start hint");
        if (Scenes.Find<Hint>() is { } hint)
        {
            game.Run(1);
            game.Tap(hint.PlayButton);
        }
        game.Until(() => Slabs().Length > 0);
        game.Run(0.5f);
        return new SeenBoard(Slabs());
    }

    static Vec2[] Slabs() => [.. Pictures(Art + "slab#").Select(seen => seen.At)];

    /// <summary>Where each picture whose key begins so is seen, by its pivot on the screen.</summary>
    static IEnumerable<Seen> Pictures(string key) =>
        Scenes.FindAll<Sprite>().Select(sprite => Sight.Of(sprite)).OfType<Seen>()
            .Where(seen => seen.Picture?.Key.StartsWith(key, StringComparison.Ordinal) == true);

    /// <summary>The figures drawn from pictures whose keys begin so: each by where its body shows, in the middle of its slab.</summary>
    static IEnumerable<Vec2> Figures(string key) =>
        from rig in Scenes.FindAll<Rig>()
        let seen = Sight.Of(rig)
        where seen is not null && seen.Parts.Any(part => part.Picture.Key.StartsWith(key, StringComparison.Ordinal))
        from part in seen.Parts
        where part.Picture.Name == "body"
        select part.Spot;

    /// <summary>The board, with each thing put in the slab that holds the point it stands on.</summary>
    public sealed class SeenBoard
    {
        readonly Vec2 corner;
        readonly float cell;
        Vec2[] last = [];

        public SeenBoard(Vec2[] centres)
        {
            // The slabs lie side by side: the step from one to the next is a cell.
            cell = centres.Select(centre => MathF.Abs(centre.X - centres[0].X)).Where(step => step > 1).Min();
            corner = new Vec2(centres.Min(c => c.X), centres.Min(c => c.Y)) - Vec2.One * (cell / 2);
            var width = (int)MathF.Round((centres.Max(c => c.X) - centres.Min(c => c.X)) / cell) + 1;
            var height = (int)MathF.Round((centres.Max(c => c.Y) - centres.Min(c => c.Y)) / cell) + 1;
            var blocked = Pictures(Art + "obstacles#").Select(seen => CellOf(seen.At)).ToHashSet();
            var targets = Pictures(Art + "marker").Select(seen => CellOf(seen.At)).ToHashSet();
            Board = new(width, height, blocked, Lamps(), targets, Unicorn());
        }

        public PushBoard Board { get; }

        public (int X, int Y) Unicorn() => CellOf(Figures("cast/unicorn/").Single());

        public List<(int X, int Y)> Lamps() => [.. Figures(Art + "flashlight").Select(CellOf)];

        public Vec2 OnScreen((int X, int Y) at) => corner + new Vec2(at.X + 0.5f, at.Y + 0.5f) * cell;

        /// <summary>Nothing on the board has moved by a pixel since the last look, a few frames ago.</summary>
        public bool IsStill(GameDriver game)
        {
            game.Step(3);
            Vec2[] now = [.. Figures("cast/unicorn/").Concat(Figures(Art + "flashlight")).Select(spot => new Vec2(MathF.Round(spot.X), MathF.Round(spot.Y)))];
            var still = now.SequenceEqual(last);
            last = now;
            return still;
        }

        (int X, int Y) CellOf(Vec2 point) => ((int)MathF.Floor((point.X - corner.X) / cell), (int)MathF.Floor((point.Y - corner.Y) / cell));
    }
}
