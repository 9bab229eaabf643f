using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.Packing;

/// <summary>
/// Builds a level of the packing game, laid out for a 4:3 screen: the open suitcase at the right, the things on the rug at its
/// left. The game itself fits them to a wider screen.
/// </summary>
public static class PackingScene
{
    const string Art = "games/puzzles/packing/art";
    const int CellOrder = 2, PieceOrder = 10;

    static readonly SoundEffect Take = new("games/puzzles/packing/sounds/take");
    static readonly SoundEffect Put = new("games/puzzles/packing/sounds/put");
    static readonly SoundEffect Refuse = new("games/puzzles/packing/sounds/refuse");

    /// <summary>Where the things may lie on a 4:3 screen: left of the suitcase, clear of the pause button.</summary>
    static readonly Rect Tray = Rect.FromCorners((-6.9f, -4.9f), (0.55f, 1.95f));

    public static Action<Scene, PackingLevel> In(Bedroom room) => (scene, level) =>
    {
        room.Paint(scene);
        scene.Music("games/puzzles/packing/sounds/off-we-go");
        scene.BeginTask();

        // Laid out for 4:3 at the full height: a wider screen shows more at the left, where the game spreads the things.
        scene.Camera.Size *= TaskKit.WorldZoom;
        scene.AddPrompt("packing.pack");

        var cell = level.Width == 3 ? 1.2f : 0.9f;
        var suitcase = scene.Add("Suitcase", (2.9f, level.Width == 3 ? -1.1f : -1.55f));
        suitcase.Scale = cell;
        suitcase.AddSprite($"{Art}/suitcase-{level.Width}x{level.Height}", order: 0);
        var grid = AddGrid(suitcase, level.Width, level.Height);

        var items = scene.Add("Items");
        foreach (var (piece, at) in level.Pieces.Zip(Layout(level.Pieces, cell)))
            AddPiece(items, piece, at, cell);

        // Whole right of the suitcase: smaller on a 4:3 screen, where the suitcase leaves a narrow strip.
        var wide = MathF.Abs(scene.Camera.Aspect - 4f / 3) > 0.1f;
        var unicorn = scene.Spawn(Cast.Unicorn().Dressed(), at: (wide ? 6.95f : 6.4f, -4.75f));
        unicorn.Node.Scale = wide ? 0.62f : 0.5f;

        var question = scene.AddQuestionButton();
        var voice = scene.Spawn(new VoiceOver());
        var hint = scene.AddHint("packing.hint", HintPicture("rules"));
        var startHint = scene.AddHint("packing.start", HintPicture("hint"));
        // The start hint leaves the question button alone: it stays hidden on that level.
        hint.AddInObjectsToHide(question.Node);
        foreach (var each in (Hint[])[hint, startHint])
        {
            foreach (var collider in items.Children.SelectMany(piece => piece.GetAll<Collider>()))
                each.AddInObjectsToDisable(collider);
        }

        scene.Spawn(new Packing
        {
            Grid = grid,
            Suitcase = suitcase,
            Items = items,
            VoiceOver = voice,
            PackingUI = scene.Spawn(new PackingUI
            {
                HandPointerTemplate = () => new HandPointerDynamic().WithGlove(),
                QuestionButton = question,
                Hint = hint,
                HintStartGame = startHint,
                VoiceOver = voice,
            }),
            Celebrate = () =>
            {
                Sfx.Cheer.Play();
                Kit.Confetti().PlayOnce(scene.Ui);
                unicorn.Play(0, UnicornMoves.Wins.TakeRandomItem());
                unicorn.Queue(0, UnicornMoves.Idle, loop: true);
            },
        });
    };

    static BoxCollider AddGrid(Node suitcase, int width, int height)
    {
        var node = suitcase.Add("Grid");
        var grid = node.Attach(new BoxCollider { Size = (width, height) });
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var sprite = node.AddSprite($"{Art}/cell", (x - (width - 1) / 2f, y - (height - 1) / 2f), CellOrder);
                sprite.Color = Lining;
                sprite.Node.Name = $"Cell {x},{y}";
                sprite.Node.Attach(new Cell
                {
                    SpriteRenderer = sprite,
                    CorrectColor = Palette.Green.Light,
                    WrongColor = Palette.Red.Light,
                    DefaultColor = Lining,
                    Location = new(x, y),
                });
            }
        }
        return grid;
    }

    static readonly Color Lining = Color.Hex(0xE4D6FA);

    static void AddPiece(Node items, Piece piece, Vec2 at, float cell)
    {
        var kind = piece.Kind;
        var node = items.Add(kind.Name, at);
        (node.LocalScale, node.Angle) = ((piece.Mirrored ? -cell : cell, cell, 1), piece.Angle);

        Sprite? sprite = null;
        Rig? rig = null;
        if (kind.Animations is { } animations)
        {
            rig = node.Add("Figure").Attach(new Rig($"{Art}/{kind.Name}") { Order = PieceOrder });
            node.Attach(new ItemAnimation { SkeletonAnimation = rig, Animations = animations });
        }
        else
            sprite = node.AddSprite($"{Art}/{kind.Name}", order: PieceOrder);

        // The inside test takes the collider's box: kept within the outline, so that a thing as wide as the suitcase fits.
        Vec2 size = (kind.Width, kind.Height);
        var inner = node.Attach(new BoxCollider { Size = size - (0.4f, 0.4f) });
        node.Attach(new BoxCollider { Size = size });
        var drag = node.Attach(new DragObject2D { DragObjectCollider = inner, DisableSwap = true, LerpTimeForAutoReturn = 0.25f });
        node.Attach(new Lift { DragObject = drag, Art = ((Component?)rig ?? sprite)!.Node });
        node.Attach(new Item
        {
            ItemCollider = inner,
            SpriteRenderer = sprite,
            MeshRenderer = rig,
            Coords = kind.Coords,
            PercentX = 0.5f,
            PercentY = 0.5f,
            TakeItemAudio = node.Attach(Take.Source()),
            PutItemAudio = node.Attach(Put.Source()),
            IncorrectItemAudio = node.Attach(Refuse.Source()),
        });
    }

    /// <summary>
    /// Lays the things on the rug in the level's order, each as high up as it will go, and then as far left: a skyline from
    /// the top, so that tall and flat things share the room.
    /// </summary>
    static IEnumerable<Vec2> Layout(IReadOnlyList<Piece> pieces, float cell)
    {
        // Wide gaps across: a wider screen draws the things larger and their places closer together in x.
        const float across = 0.6f, down = 0.35f, step = 0.05f;
        var columns = (int)MathF.Floor(Tray.Size.X / step);
        var floor = Enumerable.Repeat(Tray.Max.Y, columns).ToArray();
        foreach (var piece in pieces)
        {
            var cells = piece.Cells;
            Vec2 size = new Vec2(cells.Max(c => c.X) + 1, cells.Max(c => c.Y) + 1) * cell;
            var (fits, width) = ((int)MathF.Ceiling(size.X / step), (int)MathF.Ceiling((size.X + across) / step));
            var (best, bestTop, bestFits) = (0, float.NegativeInfinity, false);
            for (var x = 0; x + fits <= columns; x++)
            {
                var top = floor.Skip(x).Take(Math.Min(width, columns - x)).Min();
                var inside = top - size.Y >= Tray.Min.Y;
                if (inside && !bestFits || inside == bestFits && top > bestTop + 0.001f)
                    (best, bestTop, bestFits) = (x, top, inside);
            }
            for (var x = best; x < Math.Min(columns, best + width); x++)
                floor[x] = bestTop - size.Y - down;
            yield return (Tray.Min.X + best * step + size.X / 2, bestTop - size.Y / 2);
        }
    }

    static Box HintPicture(string art)
    {
        var picture = new Box("Picture");
        picture.AddImage($"{Art}/{art}", (0, 0));
        return picture;
    }
}
