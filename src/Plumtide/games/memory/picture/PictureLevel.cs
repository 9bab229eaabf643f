using System.Globalization;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Memory;

namespace Vantolo.Memory.Picture;

/// <summary>One level: who is in the photo, who else may stand in the crowd, and how many places the crowd has.</summary>
public sealed record PictureLevel(CharacterDudeType[] Photo, CharacterDudeType[] Pool, int Places) : ILevelRow
{
    /// <summary>As many as there are colours.</summary>
    public const int MostOfAKind = 5;

    /// <summary>"star ghost : donut moppy / 6": the photo, the pool, and the places.</summary>
    public static implicit operator PictureLevel(string row) => row.Split(':', '/') is [var photo, var pool, var places]
        ? new(Kinds(photo), Kinds(pool), int.Parse(places, CultureInfo.InvariantCulture))
        : throw new FormatException($"'{row}' is not 'photo : pool / places'.");

    /// <summary>What the level breaks, if anything: each rule keeps a random pick from running out of choices.</summary>
    public IEnumerable<string> Faults()
    {
        if (Photo.Length is 0 or > MostOfAKind)
            yield return $"{Photo.Length} in the photo";
        if (Places < Photo.Length)
            yield return $"{Places} places for {Photo.Length} in the photo";
        if (Places > Photo.Length && Pool.Length == 0)
            yield return "no one else for the crowd";

        // The pool is drawn with repetition: every other place may go to the same kind.
        foreach (var kind in Photo.Concat(Pool).Distinct())
        {
            var most = Photo.Count(each => each == kind) + (Pool.Contains(kind) ? Places - Photo.Length : 0);
            if (most > MostOfAKind)
                yield return $"{most} of {kind} may stand in the crowd";
        }
    }

    static CharacterDudeType[] Kinds(string names) =>
        [.. names.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(name => Enum.Parse<CharacterDudeType>(name, ignoreCase: true))];
}
