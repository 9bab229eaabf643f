using System.Globalization;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Cafe;

/// <summary>
/// One level: the whole number row, left to right; the positions, counted from 1, whose holders start empty; and the numbers of
/// the loose lamps. Written as "1 2 [3] 4 | 6": a number in brackets is a gap, and after the bar are the lamps beyond the gaps' own.
/// </summary>
public sealed record CafeLevelSettings(int LevelId, int[] CorrectSequenceNumbers, int[] MissingNumbersPositions, int[] AnswerOptions)
{
    public static CafeLevelSettings Parse(int levelId, string row)
    {
        var (sequence, extras) = row.Split('|') is [var numbers, var more] ? (numbers, more) : (row, "");
        var cells = sequence.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbersInRow = cells.Select(cell => Number(cell.Trim('[', ']'))).ToArray();
        var gaps = cells.Index().Where(cell => cell.Item.StartsWith('[')).Select(cell => cell.Index + 1).ToArray();
        int[] options = [.. gaps.Select(gap => numbersInRow[gap - 1]), .. extras.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Number)];
        return new(levelId, numbersInRow, gaps, options);
    }

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}

/// <summary>One position of the row: the number that belongs there, and whether its holder starts empty.</summary>
public sealed record NumbersEntity(int Number, bool IsMissed)
{
    public override string ToString() => $"(number: {Number}, isMissed: {(IsMissed ? "True" : "False")})";
}

/// <summary>The level table of one section that the café's one scene plays.</summary>
public sealed class CafeSectionSettings(SectionAsset section) : SectionRows<CafeLevelSettings>(section)
{
    public IReadOnlyList<CafeLevelSettings> Levels => Table;

    public CafeLevelSettings GetCafeLevelSettings(int currentLevelId) => Table.Single(level => level.LevelId == currentLevelId);

    /// <summary>The rows of a section, numbered from 1 in order.</summary>
    public static CafeLevelSettings[] Rows(params string[] rows) => [.. rows.Select((row, i) => CafeLevelSettings.Parse(i + 1, row))];
}
