using System.Globalization;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Memory;

namespace Vantolo.Memory.Apartments;

/// <summary>How the residents are spread over the rooms.</summary>
public enum RoomsLayout
{
    /// <summary>All of them in one room, which is the one answer.</summary>
    OneRoom,

    /// <summary>Someone of another kind in every room.</summary>
    Unique,

    /// <summary>Someone of the same kind in every room, each in a colour of their own.</summary>
    OneType,
}

/// <summary>One level: the layout, the rooms, who may live there, and how many questions are asked.</summary>
public sealed record ApartmentsLevel(RoomsLayout Layout, int Rooms, CharacterDudeType[] Characters, int Questions)
    : ILevelRow
{
    /// <summary>As many as there are colours.</summary>
    public const int MostOfAKind = 5;

    /// <summary>"unique 4 : star ghost donut moppy / 2": the layout and rooms, the characters, the questions.</summary>
    public static implicit operator ApartmentsLevel(string row) => row.Split(':', '/') is [var layout, var characters, var questions]
        && layout.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var kind, var rooms]
        ? new(Enum.Parse<RoomsLayout>(kind.Replace("-", ""), ignoreCase: true), Number(rooms), Kinds(characters), Number(questions))
        : throw new FormatException($"'{row}' is not 'layout rooms : characters / questions'.");

    /// <summary>What the level breaks, if anything: each rule keeps a question from finding no room or no resident.</summary>
    public IEnumerable<string> Faults()
    {
        if (Questions < 1 || Questions > Rooms)
            yield return $"{Questions} questions for {Rooms} rooms";
        if (Characters.Length == 0)
            yield return "nobody to live there";
        switch (Layout)
        {
            case RoomsLayout.OneRoom when Questions != 1:
                yield return "more than one question about the one room";
                break;
            case RoomsLayout.Unique when Characters.Length < Rooms:
                yield return $"{Characters.Length} kinds for {Rooms} rooms";
                break;
            case RoomsLayout.OneType when Rooms > MostOfAKind:
                yield return $"{Rooms} of one kind";
                break;
            case RoomsLayout.OneType when Characters.Contains(CharacterDudeType.Unicorn):
                yield return "unicorns all look alike";
                break;
        }
        if (Layout != RoomsLayout.OneType && Characters.GroupBy(kind => kind).Any(kind => kind.Count() > 1))
            yield return "a kind given twice";
    }

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    static CharacterDudeType[] Kinds(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => Enum.Parse<CharacterDudeType>(name, ignoreCase: true))];
}
