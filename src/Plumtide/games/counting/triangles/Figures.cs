namespace Vantolo.Tasks.HowManyFigures;

/// <summary>The lines of the figure, and every triangle that they make.</summary>
public sealed class Figures : ReactiveBaseComponent
{
    public required IReadOnlyList<Triangle> Triangles { get; init; }
    public required Color NormalColor { get; init; }
    public required Color WrongColor { get; init; }

    /// <summary>Chimes as each triangle glows, a step higher each time, so that the ear counts along.</summary>
    public required AudioSource ChimeAudio { get; init; }

    public int CorrectAnswer => Triangles.Count;

    /// <summary>Shows the triangles one after the other; a line of two triangles glows with each.</summary>
    public async Task HighlightTriangles()
    {
        foreach (var (index, triangle) in Triangles.Index())
        {
            ChimeAudio.Pitch = MathF.Pow(2, MathF.Min(index, 12) / 12f);
            ChimeAudio.Play();
            await Wait.All(GetChildren(triangle).Select(line => line.Pulse(NormalColor, WrongColor, DestroyToken)));
        }
    }

    public IEnumerable<Line> GetChildren(Triangle triangle) => triangle.Lines.Select(line => line.Require<Line>());

    /// <summary>The lines of a triangle's three sides.</summary>
    public sealed record Triangle
    {
        public Triangle(IEnumerable<Node> lines) => Lines = [.. lines];

        public IReadOnlyList<Node> Lines { get; }
    }
}
