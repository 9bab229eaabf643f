using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.HowManyFigures;

/// <summary>Builds a level of How many triangles: a figure of light drawn across the night sky above a hill.</summary>
public static class TrianglesScene
{
    const string Art = "games/counting/triangles/art";

    /// <summary>The room that the figure is fitted into, in units: clear of the prompt, the key and the keypad at the right.</summary>
    static readonly Rect Room = Rect.FromCorners((-4.3f, -2.75f), (3.3f, 3.55f));

    static readonly SoundEffect Chime = new("games/counting/triangles/sounds/chime");

    public static Action<Scene, TrianglesLevel> On(StarryHill hill) => (scene, level) =>
    {
        hill.Paint(scene);
        scene.Music("games/counting/triangles/sounds/starlight");
        scene.BeginTask();

        var prompt = scene.AddPrompt("triangles.how-many");
        var (figure, lines) = Draw(scene, level.Figure, hill.Lines);
        scene.Root.Attach(new TrianglesTaskPanel
        {
            Figures = figure.Attach(new Figures
            {
                Triangles = [.. level.Figure.Triangles.Select(triangle => new Figures.Triangle(triangle.Pieces.Select(piece => lines[piece])))],
                NormalColor = hill.Lines,
                WrongColor = Palette.Pink.Base,
                ChimeAudio = figure.Attach(Chime.Source()),
            }),
            TaskText = prompt.Node,
            AnswerButton = CountingKit.AnswerKey(scene, $"{Art}/key"),
            DigitInputDialogPrefabReference = () => TaskKit.DigitInput(2),
            CanLose = level.CanLose,
        });
    };

    /// <summary>Units of the world to one of the figure's.</summary>
    public static float ScaleOf(Figure figure)
    {
        var bounds = BoundsOf(figure);
        return MathF.Min(1.6f, MathF.Min(Room.Width / MathF.Max(bounds.Width, 0.1f), Room.Height / MathF.Max(bounds.Height, 0.1f)));
    }

    static Rect BoundsOf(Figure figure) => Rect.FromCorners(figure.Points.Aggregate(Vec2.Min), figure.Points.Aggregate(Vec2.Max));

    /// <summary>Lays the figure into the room, at a size that keeps its shortest piece long enough to see.</summary>
    static (Node Figure, Node[] Lines) Draw(Scene scene, Figure figure, Color color)
    {
        var (bounds, scale) = (BoundsOf(figure), ScaleOf(figure));
        var node = scene.Add("Figure");
        Vec3 At(int point) => (Room.Center + (figure.Points[point] - bounds.Center) * scale).WithZ(0);

        var lines = figure.Pieces.Select((piece, index) =>
        {
            var (from, to) = (At(piece.From), At(piece.To));
            var sprite = node.AddSprite($"{Art}/line");
            sprite.Color = color;
            sprite.Node.Name = $"Line {index + 1}";
            sprite.Node.Position = from;
            sprite.Node.Angle = (to - from).XY.Angle;
            sprite.Node.LocalScale = (Vec3.Distance(from, to) * Camera.PixelsPerUnit / sprite.Picture!.Size.X, 1, 1);
            return sprite.Node.Attach(new Line { LineImage = sprite }).Node;
        }).ToArray();

        foreach (var point in Enumerable.Range(0, figure.Points.Count))
            node.AddSprite($"{Art}/peg", At(point).XY, order: 30);
        return (node, lines);
    }
}
