namespace Plumtide.Driver;

/// <summary>
/// Reads the numbers on the stars and the arrows between the circles, finds an order in which every arrow runs from
/// bigger to smaller, and drags the stars there.
/// </summary>
public sealed class StarsRobot : IRobot
{
    const string Art = "games/puzzles/stars/";

    public string House => "FromBiggerToSmaller";

    public void Win(GameDriver game)
    {
        var field = Look(game);
        var places = Arrange(field.Numbers, field.Arrows, field.Slots.Count)
            ?? throw new InvalidOperationException("The robot sees no order in which every arrow runs from bigger to smaller.");
        foreach (var (star, slot) in places.Index().Where(pair => pair.Item >= 0).Select(pair => (pair.Item, pair.Index)))
            Place(game, field.Stars[star], field.Slots[slot]);
    }

    /// <summary>Fills the circles in the order of the row, right or wrong, as a child trying things out would.</summary>
    public static void PlaceWrongly(GameDriver game)
    {
        var field = Look(game);
        foreach (var (slot, index) in field.Slots.Select((slot, index) => (slot, index)))
            Place(game, field.Stars[index], slot);
    }

    /// <summary>
    /// For each circle, the star that goes there, so that each arrow (from, to) has a bigger number at its start; or null.
    /// Every star is used at most once.
    /// </summary>
    public static int[]? Arrange(IReadOnlyList<int> numbers, IReadOnlyList<(int From, int To)> arrows, int slots)
    {
        var chosen = Enumerable.Repeat(-1, slots).ToArray();
        var used = new bool[numbers.Count];
        return Fill(0) ? chosen : null;

        bool Fill(int slot)
        {
            if (slot == slots)
                return true;
            for (var star = 0; star < numbers.Count; star++)
            {
                if (used[star])
                    continue;
                chosen[slot] = star;
                if (arrows.All(Holds))
                {
                    used[star] = true;
                    if (Fill(slot + 1))
                        return true;
                    used[star] = false;
                }
            }
            chosen[slot] = -1;
            return false;
        }

        bool Holds((int From, int To) arrow) =>
            chosen[arrow.From] < 0 || chosen[arrow.To] < 0 || numbers[chosen[arrow.From]] > numbers[chosen[arrow.To]];
    }

    /// <summary>Opens the field from its card, then reads it through <see cref="Sight"/>.</summary>
    public static SeenField Look(GameDriver game)
    {
        game.Until(() => game.Find("Task") is { } shown && Sight.Sees(shown) || Slots().Any(), what: "the task card or the field");
        if (game.Find("Task") is { } card)
        {
            game.Run(0.8f);
            game.Tap(card.Subtree().First(node => node.Name == "play"));
        }
        game.Until(() => Slots().Any());
        game.Run(0.8f);

        var slots = Slots().ToList();
        // A star that something passes over, such as the lesson's hand, is read once it is clear: the fullest look wins.
        var (stars, numbers) = (new List<Vec2>(), new List<int>());
        for (var look = 0; look < 24; look++)
        {
            if (Read(out var seen, out var read) && seen.Count > stars.Count)
                (stars, numbers) = (seen, read);
            if (stars.Count > 0 && !Pictures(Vantolo.Plumtide.UI.KitArt.Hand).Any())
                break;
            game.Run(0.25f);
        }
        var arrows = Pictures(Art + "art/arrow").Select(arrow => Ends(arrow.At, slots)).ToList();
        return new(slots, stars, numbers, arrows);
    }

    static bool Read(out List<Vec2> stars, out List<int> numbers)
    {
        // Its number covers a good part of a star.
        var seen = Scenes.FindAll<Rig>().Select(rig => Sight.Of(rig)).OfType<Seen>()
            .Where(one => one.Parts.Any(part => part.Picture.Key.StartsWith(Art + "art/star", StringComparison.Ordinal))).OrderBy(one => one.At.X).ToList();
        var labels = Scenes.FindAll<Label>().Select(label => Sight.Of(label)).OfType<Seen>().Where(label => int.TryParse(label.Text, out _)).ToList();
        var readable = seen.Select(star => labels.FirstOrDefault(label => star.Area.Contains(label.At))).ToList();
        (stars, numbers) = ([.. seen.Select(star => star.At)], [.. readable.Select(label => label is null ? -1 : int.Parse(label.Text!, System.Globalization.CultureInfo.InvariantCulture))]);
        return seen.Count > 0 && readable.All(label => label is not null);
    }

    static void Place(GameDriver game, Vec2 star, Vec2 slot)
    {
        game.Drag(star, slot, frames: 16);
        game.Run(0.5f);
    }

    // The arrow lies halfway between the two neighbouring circles that it joins. Its head is the end where it is widest.
    static (int From, int To) Ends(Vec2 at, List<Vec2> slots)
    {
        var (a, b) = (from one in Enumerable.Range(0, slots.Count)
                      from other in Enumerable.Range(one + 1, slots.Count - one - 1)
                      where Vec2.Distance((slots[one] + slots[other]) / 2, at) < 3
                      orderby Vec2.Distance(slots[one], slots[other])
                      select (one, other)).First();
        var along = slots[b] - slots[a];
        return Width(at + along * 0.13f, along) > Width(at - along * 0.13f, along) ? (a, b) : (b, a);

        // How much of a line across the arrow is painted in its light colour.
        static int Width(Vec2 point, Vec2 along)
        {
            var across = new Vec2(-along.Y, along.X).Normalized;
            return Enumerable.Range(-30, 61).Count(step => Sight.Colour(point + across * (step * 2)) is { Red: > 200, Green: > 200, Blue: > 200 });
        }
    }

    static IEnumerable<Vec2> Slots() => Pictures(Art + "art/slot").Select(seen => seen.At);

    static IEnumerable<Seen> Pictures(string key) =>
        Scenes.FindAll<Sprite>().Select(sprite => Sight.Of(sprite)).OfType<Seen>().Where(seen => seen.Picture?.Key == key);

    /// <summary>The circles, the stars from left to right with their numbers, and each arrow as the circles it runs between.</summary>
    public sealed record SeenField(List<Vec2> Slots, List<Vec2> Stars, List<int> Numbers, List<(int From, int To)> Arrows);
}
