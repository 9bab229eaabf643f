using Vantolo.Plumtide.Memory;

namespace Plumtide.Driver;

/// <summary>
/// Lifts the cover, looks at every dancer on the floor (the shape of its body, its colour, what it wears) and taps the two that
/// look alike.
/// </summary>
public sealed class DiscoRobot : IRobot
{
    public string House => "MemoryDisco";

    public void Win(GameDriver game)
    {
        var (first, second) = FindPair(game);
        game.Tap(first.Node);
        game.Tap(second.Node);
    }

    /// <summary>Presses play on the cover, then waits until the floor shows exactly one pair that look alike.</summary>
    public static (Rig First, Rig Second) FindPair(GameDriver game)
    {
        if (game.Find(MemoryScreens.StartButtonName) is not null)
            MemoryPictureRobot.TapWhenSeen(game, MemoryScreens.StartButtonName);
        (Rig, Rig)? pair = null;
        game.Until(() => (pair = Pair(Dancers(game))) is not null, what: "one pair of dancers that look alike");
        return pair!.Value;
    }

    /// <summary>Everyone on the floor, if every one of them can be made out.</summary>
    public static List<Dancer> Dancers(GameDriver game)
    {
        var rigs = game.Find("Dancers")?.GetAllInChildren<Rig>() ?? [];
        List<Dancer> dancers = [.. rigs.Select(Look).OfType<Dancer>()];
        return rigs.Length > 1 && dancers.Count == rigs.Length ? dancers : [];
    }

    // A dancer is told by what is seen of it: they move, and a pair is taken only when no other two look alike.
    static Dancer? Look(Rig rig)
    {
        if (Sight.Of(rig.Node) is not { } seen
            || seen.Parts.FirstOrDefault(part => part.Picture.Name == "body") is not { Picture: not null } body)
            return null;
        var wears = string.Join(' ', seen.Parts.Select(part => part.Picture.Key).Where(key => key.Contains("/accessories#", StringComparison.Ordinal)).Order());
        return new(rig, body.Picture.Key, Colouring.Hue(seen), wears);
    }

    /// <summary>The two that look alike, when no other two do.</summary>
    public static (Rig, Rig)? Pair(List<Dancer> dancers)
    {
        var alike = dancers.SelectMany((a, i) => dancers.Skip(i + 1).Where(a.LooksLike).Select(b => (a.Rig, b.Rig))).ToList();
        return alike is [var only] ? only : null;
    }

    /// <summary>A dancer as a child tells it.</summary>
    public sealed record Dancer(Rig Rig, string Shape, float Hue, string Wears)
    {
        // Colours of about one hue count as one, as the light and shade of a body lighten and darken it.
        public bool LooksLike(Dancer other) => Shape == other.Shape && Wears == other.Wears && Sight.HuesApart(Hue, other.Hue) < 12;
    }
}
