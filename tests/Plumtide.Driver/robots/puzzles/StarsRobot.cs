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

    /// <summary>Opens the field from its card, then reads it.</summary>
    public static SeenField Look(GameDriver game)
    {
        game.Until(() => game.Find("Task") is not null || Slots().Any(), what: "the task card or the field");
        if (game.Find("Task") is { } card)
        {
            game.Run(0.8f);
            game.Tap(card.Subtree().First(node => node.Name == "play"));
        }
        game.Until(() => Slots().Any());
        game.Run(0.8f);

        var slots = Slots().Select(slot => slot.Node.Position.XY).ToList();
        var stars = World<Rig>().Where(rig => rig.Data.Key == Art + "star").OrderBy(rig => rig.Node.Position.X).ToList();
        var labels = World<Label>().ToList();
        var numbers = stars.Select(star => int.Parse(labels.MinBy(label => Vec2.Distance(label.Node.Position.XY, star.Node.Position.XY))!.Text,
            System.Globalization.CultureInfo.InvariantCulture)).ToList();
        var arrows = World<Sprite>().Where(sprite => sprite.Picture?.Key == Art + "art/arrow").Select(arrow => Ends(arrow, slots)).ToList();
        return new(slots, [.. stars.Select(star => star.Node)], numbers, arrows);
    }

    static void Place(GameDriver game, Node star, Vec2 slot)
    {
        game.Drag(Camera.Main.WorldToScreen(star.Position), Camera.Main.WorldToScreen(slot.WithZ(0)), frames: 16);
        game.Run(0.5f);
    }

    // The arrow lies halfway between the two circles that it joins, which are neighbours, and points from one to the other.
    static (int From, int To) Ends(Sprite arrow, List<Vec2> slots)
    {
        var (at, pointing) = (arrow.Node.Position.XY, Vec2.FromAngle(arrow.Node.Euler.Z));
        var pairs = from a in Enumerable.Range(0, slots.Count)
                    from b in Enumerable.Range(0, slots.Count)
                    where a != b && Vec2.Distance((slots[a] + slots[b]) / 2, at) < 0.05f && Vec2.Dot((slots[b] - slots[a]).Normalized, pointing) > 0.99f
                    select (a, b);
        return pairs.MinBy(pair => Vec2.Distance(slots[pair.a], slots[pair.b]));
    }

    static IEnumerable<Sprite> Slots() => World<Sprite>().Where(sprite => sprite.Picture?.Key == Art + "art/slot");

    static IEnumerable<T> World<T>() where T : Renderer =>
        Scenes.FindAll<T>().Where(renderer => renderer.Node.GetInParents<Canvas>() is null && renderer.Alpha > 0);

    /// <summary>The circles, the stars from left to right with their numbers, and each arrow as the circles it runs between.</summary>
    public sealed record SeenField(List<Vec2> Slots, List<Node> Stars, List<int> Numbers, List<(int From, int To)> Arrows);
}
