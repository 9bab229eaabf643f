using System.Globalization;

namespace Vantolo.Plumtide.Memory;

/// <summary>One level: how many layers each client's cake has, first client first, and how many buttons a row offers.</summary>
public sealed record BakeryLevel(int[] Cakes, int Buttons)
{
    /// <summary>"3 2 / 3": two cakes of three and two layers, three buttons a row.</summary>
    public static implicit operator BakeryLevel(string row) => row.Split('/') is [var cakes, var buttons]
        ? new([.. cakes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number)], Number(buttons))
        : throw new FormatException($"'{row}' is not 'layers layers / buttons'.");

    /// <summary>What the level breaks, given the options of each layer index and the client templates to draw from.</summary>
    public IEnumerable<string> Faults(IReadOnlyList<int> options, int templates)
    {
        if (Cakes.Length is 0 or > 2)
            yield return $"{Cakes.Length} cakes";
        foreach (var layers in Cakes.Where(layers => layers < 1 || layers > options.Count))
            yield return $"a cake of {layers} layers, where there are {options.Count} rows";
        if (Cakes is [var first, var second] && second > first)
            yield return "the second cake has more layers than the first";
        if (Buttons < 2)
            yield return $"{Buttons} button a row: nothing to choose";
        foreach (var (layer, count) in options.Index().Take(Cakes.DefaultIfEmpty().Max()).Where(each => each.Item < Buttons))
            yield return $"{Buttons} buttons a row for the {count} options of layer {layer}";
        if (templates < Cakes.Length)
            yield return $"{templates} client templates for {Cakes.Length} cakes";
    }

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
