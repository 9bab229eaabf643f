using Vantolo.Plumtide;

namespace Vantolo.Attention.Disco;

/// <summary>A kind of dancer; the name is also the creature's.</summary>
public enum CharacterType { Cornflake = 0, Star = 1, Triangle = 2, Ghost = 3, Donut = 4 }

/// <summary>A dancer's colour; the name is also its skin's, after "colors/".</summary>
public enum CharacterColor { yellow = 0, red = 1, green = 2, blue = 3, orange = 4 }

/// <summary>What a dancer wears; the name is also its skin's, after "accessories/".</summary>
public enum CharacterAccessories
{
    none = 0, bow_tie_1 = 1, bow_tie_2 = 2, sunglass_1 = 3, sunglass_2 = 4, hat_1 = 5, horns_1 = 6, moustache_1 = 7, moustache_2 = 8,
}

/// <summary>One level: how many dancers, and the kinds, colours and accessories that they are made of.</summary>
public sealed record DiscoLevel(int Cells, CharacterType[] Types, CharacterColor[] Colors, CharacterAccessories[] Accessories)
    : ILevelRow
{
    /// <summary>The most that the floor has places for.</summary>
    public const int MostCells = 12;

    public int Combinations => Types.Length * Colors.Length * Accessories.Length;

    /// <summary>What the level breaks, if anything: each rule keeps the floor to exactly one pair that look alike.</summary>
    public IEnumerable<string> Faults()
    {
        if (Cells is < 2 or > MostCells)
            yield return $"{Cells} cells";
        if (Combinations < Cells - 1)
            yield return $"{Combinations} combinations for {Cells} cells";
        if (Types.Distinct().Count() < Types.Length)
            yield return "a kind twice";
        if (Colors.Distinct().Count() < Colors.Length)
            yield return "a colour twice";
        if (Accessories.Distinct().Count() < Accessories.Length)
            yield return "an accessory twice";
    }
}
