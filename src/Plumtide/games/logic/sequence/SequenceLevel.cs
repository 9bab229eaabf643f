namespace Vantolo.Logic.Sequence;

public enum CharacterType { Cornflake, Star, Triangle, Donut, Ghost }

/// <summary>In lower case, because each is the name of a skin after "colors/".</summary>
public enum CharacterColor { red, green, blue, orange, yellow }

/// <summary>What tells one character from another.</summary>
public readonly record struct Look(CharacterType Type, CharacterColor Color);

/// <summary>
/// A row of <paramref name="Length"/> whose last <paramref name="Hidden"/> places are asked.
/// Its kinds and its colours each repeat by themselves, and are written as initials: "ST" is star, triangle, star, triangle.
/// </summary>
public sealed record SequenceLevel(string Kinds, string Colors, int Length, int Hidden = 1)
{
    static readonly CharacterType[] AllTypes = Enum.GetValues<CharacterType>();
    static readonly CharacterColor[] AllColors = Enum.GetValues<CharacterColor>();

    /// <summary>Whether wrong options are made to match an answer in kind or in colour.</summary>
    public bool HasLookalikes { get; init; }

    public IReadOnlyList<Look> Row =>
        [.. Enumerable.Range(0, Length).Select(i => new Look(At(i, Kinds, AllTypes), At(i, Colors, AllColors)))];

    /// <summary>One for each hidden place, as a character that has walked into the row stays there; then wrong ones.</summary>
    public IReadOnlyList<Look> Options
    {
        get
        {
            var row = Row;
            var answers = row.TakeLast(Hidden).ToList();
            var types = row.Select(look => look.Type).Union(AllTypes).ToList();
            var colors = row.Select(look => look.Color).Union(AllColors).ToList();

            var lookalikes = answers.Where(_ => HasLookalikes).SelectMany(answer => (Look[])
            [
                answer with { Color = colors.First(color => color != answer.Color) },
                answer with { Type = types.First(type => type != answer.Type) },
            ]);
            var strangers = types.Zip(colors, (type, color) => new Look(type, color)).Reverse();
            return [.. answers.Concat(lookalikes.Concat(row).Concat(strangers).Except(answers)).Take(Spawner.AnswerPlaces)];
        }
    }

    static T At<T>(int place, string pattern, T[] values) =>
        values.Single(value => $"{value}"[0] == pattern[place % pattern.Length]);
}
