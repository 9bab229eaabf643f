using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Memory;

/// <summary>
/// Builds the garden maze: a path between hedges with hidden obstacles on it and a candy at the end, under fog; the unicorn at
/// the start; and over it all the start card, with a plan of the maze to remember.
/// </summary>
public static class LabyrinthScene
{
    const string Art = "games/memory/labyrinth/art/";

    // Drawing orders of the maze, back to front.
    const int GroundOrder = 10, DecorationsOrder = 11, ObstacleOrder = 12, GlowOrder = 13, CandyOrder = 14, FogOrder = 15,
        CloudOrder = 16, WalkerOrder = 17;

    // The largest maze is ten cells by six; a smaller one has larger cells, up to this. The board stands on the lawn in front of
    // the park's hedges, clear of the screen's edges and of the pause button at any shape of screen.
    const float LargestCell = 1.6f, MazeWidth = 13.6f, MazeHeight = 8f, MazeY = -0.55f, Horizon = 2.2f, Rim = 0.45f;

    // The unicorn stands in its cell, its feet near the cell's lower edge and its head below the next one's middle.
    const float UnicornScale = 0.23f, UnicornFeet = -0.42f;

    public const string PlanName = "Plan", CloudsName = "Clouds", WalkerName = "Walker";

    static readonly Vec2 PlanSize = (900, 420);

    public static void Build(Scene scene, LabyrinthLevel level)
    {
        var cell = MathF.Min(LargestCell, MathF.Min(MazeWidth / level.Width, MazeHeight / level.Height));
        Paint(scene, (level.Width * cell, level.Height * cell));
        var music = scene.OwnMusic(AudioClip.Load("games/memory/labyrinth/sounds/garden"));
        music.Volume = 0.8f;
        scene.BeginTask();

        var grid = scene.Root.Add("Maze", (-level.Width * cell / 2, MazeY - level.Height * cell / 2));
        grid.Scale = cell;
        var ground = Layer(grid, "Ground", GroundOrder);
        var decorations = Layer(grid, "Decorations", DecorationsOrder);
        var obstacles = Layer(grid, "Obstacles", ObstacleOrder);
        var candy = Layer(grid, "Candy", CandyOrder);
        var fog = Layer(grid, "Fog", FogOrder);
        Lay(level, ground, decorations, obstacles, candy, fog);

        var clouds = grid.Add(CloudsName).Attach(new FogCloudsContainer { FogCloudPrefab = Cloud });
        var walker = scene.Root.Add(WalkerName, ground.CellToWorld(level.StartCell));
        var unicorn = Cast.Unicorn().Dressed();
        unicorn.Order = WalkerOrder;
        walker.Add(unicorn.Node, (0, UnicornFeet * cell)).Scale = UnicornScale * cell;
        var (_, left, right) = Facing.AddTo(unicorn);

        var controller = walker.Attach(new LabyrinthPlayerController
        {
            GroundTilemap = ground,
            ObstacleTilemap = obstacles,
            DecorationsTilemap = decorations,
            CandyTilemap = candy,
            FogOfWarTilemap = fog,
            GroundHighlightedTile = new(Art + "visited"),
            FogCloudsContainer = clouds,
            ObstacleTileDatas = LabyrinthObstacles.All,
            MovementSpeed = 2.6f * cell,
            AnimatedComponent = unicorn,
            WalkAnimationName = UnicornMoves.Walk,
            IdleAnimationName = UnicornMoves.Idle,
            WinAnimation = UnicornMoves.WinDance,
            FailAnimation = UnicornMoves.LoseShrug,
            CandyGlowPrefab = Glow,
            Right = right,
            Left = left,
            Sounds = new(
                scene.Spawn(new SoundEffect("games/memory/labyrinth/sounds/step").Source()),
                scene.Spawn(new SoundEffect("games/memory/labyrinth/sounds/candy").Source()),
                scene.Spawn(new SoundEffect("games/memory/labyrinth/sounds/bump").Source())),
        });
        controller.Finished += won =>
        {
            if (!won)
                return;
            Sfx.Cheer.Play();
            Kit.Confetti().PlayOnce(scene.Ui);
        };

        var countdown = MemoryScreens.Countdown(scene.Ui);
        countdown.Node.Active = false;
        var (mask, _, play) = MemoryScreens.StartCard(scene, "labyrinth.remember", Plan(level));
        scene.Spawn(new LabyrinthTaskUI
        {
            Countdown = countdown,
            PlayButton = play,
            PlayerController = controller,
            TextHolder = mask.Node.Parent!,
        });
    }

    // The park behind, with its hedges clipped in the distance; the lawn with a hedge round it that the maze is set in; and pots,
    // trees and a fountain on either side of it, where a wider screen shows more of them.
    static void Paint(Scene scene, Vec2 maze)
    {
        var garden = Landscape.Park.Paint(scene.Scenery(), horizon: Horizon);
        // The ground again further down, for the taller view of a squarer screen.
        garden.Strip("land/ground", Horizon - 6, Landscape.Park.Colors.Ground);
        garden.Root.AddSprite(Art + "meadow", (0, -4f));
        for (var x = -15f; x <= 15; x += 5.4f)
            garden.Root.AddSprite(Art + "hedge-wall", (x, Horizon - 0.25f), scale: 0.9f);

        // Back to front, as they are added.
        var edge = maze.X / 2 + Rim;
        foreach (var side in new[] { -1, 1 })
        {
            garden.Add("plants/poplar-green", (side * (edge + 5.6f), Horizon - 0.6f), 0.7f);
            garden.Add(side < 0 ? "plants/tree-blossom" : "plants/tree-green", (side * (edge + 2.6f), Horizon - 0.9f), 0.75f, flip: side > 0);
            garden.Add("plants/bush-flowers", (side * (edge + 4.3f), -1.6f), 0.9f, flip: side > 0);
            garden.Root.AddSprite(Art + "topiary", (side * (edge + 1.1f), -2.6f), scale: 0.85f);
            garden.Root.AddSprite(Art + "topiary", (side * (edge + 6.4f), -3.9f), scale: 0.95f);
            garden.Add(side < 0 ? "props/bench" : "props/fountain", (side * (edge + 3.2f), -4.2f), 0.85f);
        }

        var lawn = garden.Root.AddSprite(Art + "lawn", (0, MazeY), order: 2);
        lawn.Node.LocalScale = new Vec3((maze.X + 2 * Rim) * 100 / 1480, (maze.Y + 2 * Rim) * 100 / 860, 1);

        // Flowers along the lower edge, where the board leaves room for them: they must not stand in front of a cell.
        var bottom = -5.4f / TaskKit.WorldZoom;
        if (bottom + 1.2f < MazeY - maze.Y / 2 - Rim)
            Landscape.Park.PaintFront(scene.Scenery(SortingLayer.Foreground), bottom);
    }

    static TileMap Layer(Node grid, string name, int order) => grid.Add(name).Attach(new TileMap { Order = order });

    /// <summary>Puts the level's marks on the five layers: every tile of an obstacle at its cell, fog over all the path.</summary>
    public static void Lay(LabyrinthLevel level, TileMap ground, TileMap decorations, TileMap obstacles, TileMap candy, TileMap fog)
    {
        Tile path = new(Art + "ground"), hedge = new(Art + "hedge"), flowers = new(Art + "flowers"), mist = new(Art + "fog");
        foreach (var cell in level.Cells.Where(cell => level[cell] == LabyrinthLevel.Hedge))
            decorations[cell] = hedge;
        foreach (var cell in level.Ground)
        {
            ground[cell] = path;
            fog[cell] = mist;
            if ((cell.X * 7 + cell.Y * 3) % 5 == 0 && level[cell] == LabyrinthLevel.Path)
                decorations[cell] = flowers;
        }
        candy[level.CandyCell] = new(Art + "candy");
        foreach (var (kind, anchor) in level.Obstacles)
        {
            foreach (var piece in kind.SplitTiles)
                obstacles[anchor + (piece.PositionX, piece.PositionY)] = piece.TileBase;
        }
    }

    // Clouds and the glow hang under the maze, whose unit is a cell.
    static FogCloud Cloud()
    {
        var node = new Node("Cloud") { Active = false };
        var cloud = node.AddSprite(Art + "cloud", order: CloudOrder, scale: 1.1f);
        cloud.Alpha = 0;
        var wispL = node.AddSprite(Art + "wisp", (-0.34f, 0.3f), order: CloudOrder).Node;
        var wispS = node.AddSprite(Art + "wisp", (0.36f, -0.26f), order: CloudOrder, scale: 0.7f).Node;
        return node.Attach(new FogCloud { Cloud = cloud, ParticlesL = wispL, ParticlesS = wispS });
    }

    static Node Glow()
    {
        var node = new Node("Glow");
        node.AddSprite(Art + "glow", order: GlowOrder);
        return node;
    }

    /// <summary>The maze as the start card shows it: each cell with what lies on it, and the unicorn at the start.</summary>
    static Box Plan(LabyrinthLevel level)
    {
        var plan = new Box(PlanName, PlanSize);
        var side = MathF.Min(PlanSize.X / level.Width, PlanSize.Y / level.Height);
        var pieces = level.Obstacles
            .SelectMany(obstacle => obstacle.Kind.SplitTiles.Select(piece => (Cell: obstacle.Anchor + (piece.PositionX, piece.PositionY), piece.TileBase.Picture)))
            .ToDictionary(piece => piece.Cell, piece => piece.Picture);
        foreach (var cell in level.Cells)
        {
            var at = new Vec2((cell.X + 0.5f - level.Width / 2f) * side, (cell.Y + 0.5f - level.Height / 2f) * side);
            var mark = level[cell];
            Place(plan, mark == LabyrinthLevel.Hedge ? Art + "hedge" : Art + "ground", at, side);
            Picture? on = mark switch
            {
                LabyrinthLevel.Start => Art + "here",
                LabyrinthLevel.Candy => Art + "candy",
                _ => pieces.GetValueOrDefault(cell),
            };
            if (on is not null)
                Place(plan, on, at, side);
        }
        return plan;
    }

    // A cell's picture at the plan's scale, about the cell's centre, as the maze draws it.
    static void Place(Box plan, Picture picture, Vec2 at, float side)
    {
        var scale = side / 100;
        plan.AddImage(picture, at + new Vec2(picture.Bounds.Center.X, -picture.Bounds.Center.Y) * scale, picture.Size * scale);
    }
}
