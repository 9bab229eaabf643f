using Vantolo.Plumtide.Tasks;

namespace Plumtide.Driver;

/// <summary>
/// Looks at the garden's board, the slabs, what stands on them, the lamps, the stars and the unicorn, and solves it with
/// its own search; then walks and pushes by tapping, as a child would.
/// </summary>
public sealed class SokobanRobot : IRobot
{
    const string Art = "games/puzzles/sokoban/";

    public string House => "Sokoban";

    public void Win(GameDriver game)
    {
        var board = Look(game);
        var pushes = board.Board.Solve() ?? throw new InvalidOperationException("The robot sees no way to solve this board.");
        foreach (var push in pushes)
        {
            if (board.Unicorn() != push.StandAt)
            {
                game.Tap(board.OnScreen(push.StandAt));
                game.Until(() => board.Unicorn() == push.StandAt && board.IsStill(game), what: $"the unicorn to walk to {push.StandAt}");
            }
            (int X, int Y) to = (push.Box.X + push.Direction.X, push.Box.Y + push.Direction.Y);
            game.Tap(board.OnScreen(push.Box));
            game.Until(() => board.Lamps().Contains(to) && board.IsStill(game), what: $"the lamp at {push.Box} to reach {to}");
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

    static Sprite[] Slabs() => [.. World<Sprite>().Where(sprite => sprite.Picture?.Key.StartsWith(Art + "art/slab#", StringComparison.Ordinal) == true)];

    /// <summary>What is drawn in the world, not in the UI.</summary>
    static IEnumerable<T> World<T>() where T : Renderer =>
        Scenes.FindAll<T>().Where(renderer => renderer.Node.GetInParents<Canvas>() is null && renderer.Alpha > 0 && renderer.Node.WorldScale.Y > 0.01f);

    /// <summary>The board, with each drawn thing put in the slab that holds the point it stands on.</summary>
    public sealed class SeenBoard
    {
        readonly Vec2 corner;
        readonly float cell;
        Vec3[] last = [];

        public SeenBoard(Sprite[] slabs)
        {
            var centres = slabs.Select(slab => slab.Bounds.Center).ToArray();
            // The slabs lie side by side: the step from one to the next is a cell.
            cell = centres.Select(c => MathF.Abs(c.X - centres[0].X)).Where(step => step > 0.01f).Min();
            corner = new Vec2(centres.Min(c => c.X), centres.Min(c => c.Y)) - Vec2.One * (cell / 2);
            var width = (int)MathF.Round((centres.Max(c => c.X) - centres.Min(c => c.X)) / cell) + 1;
            var height = (int)MathF.Round((centres.Max(c => c.Y) - centres.Min(c => c.Y)) / cell) + 1;
            var blocked = World<Sprite>().Where(sprite => sprite.Picture?.Key.StartsWith(Art + "art/obstacles#", StringComparison.Ordinal) == true)
                .Select(sprite => CellOf(sprite.Node.Position.XY)).ToHashSet();
            var targets = World<Sprite>().Where(sprite => sprite.Picture?.Key == Art + "art/marker").Select(sprite => CellOf(sprite.Node.Position.XY)).ToHashSet();
            Board = new(width, height, blocked, Lamps(), targets, Unicorn());
        }

        public PushBoard Board { get; }

        public (int X, int Y) Unicorn() => CellOf(Rigs(Art + "unicorn").Single().Node.Position.XY);

        public List<(int X, int Y)> Lamps() => [.. Rigs(Art + "flashlight").Select(rig => CellOf(rig.Node.Position.XY))];

        public Vec2 OnScreen((int X, int Y) at) => Camera.Main.WorldToScreen((corner + new Vec2(at.X + 0.5f, at.Y + 0.5f) * cell).WithZ(0));

        /// <summary>Nothing on the board has moved since the last look, a few frames ago.</summary>
        public bool IsStill(GameDriver game)
        {
            game.Step(3);
            Vec3[] now = [.. Rigs(Art + "unicorn").Concat(Rigs(Art + "flashlight")).Select(rig => rig.Node.Position + rig.Node.WorldScale)];
            var still = now.SequenceEqual(last);
            last = now;
            return still;
        }

        (int X, int Y) CellOf(Vec2 point) => ((int)MathF.Floor((point.X - corner.X) / cell), (int)MathF.Floor((point.Y - corner.Y) / cell));

        static IEnumerable<Rig> Rigs(string key) => World<Rig>().Where(rig => rig.Data.Key == key);
    }
}
