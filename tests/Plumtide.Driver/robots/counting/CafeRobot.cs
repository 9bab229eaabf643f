using System.Globalization;
using Vantolo.Plumtide.Cafe;

namespace Plumtide.Driver;

/// <summary>
/// Reads the numbers on the lamps of the row, works the gaps out from the step between them, and carries the loose lamps that
/// show those numbers into the gaps, left to right.
/// </summary>
public sealed class CafeRobot : IRobot
{
    public string House => "Cafe";

    public void Win(GameDriver game)
    {
        PressPlayOnTheStartHint(game);
        foreach (var (holder, number) in Gaps(game))
        {
            // The first level's hand passes over the lamps; a child looks again once it has moved on.
            Node? lamp = null;
            game.Until(() => (lamp = Loose(game).FirstOrDefault(seen => seen.Number == number).Lamp) is not null, 10, $"a lamp with {number}");
            game.Drag(lamp!, holder);
            game.Run(0.5f);
        }
    }

    /// <summary>The house's first level waits behind a hint until its play button is pressed.</summary>
    public static void PressPlayOnTheStartHint(GameDriver game)
    {
        game.Run(1);
        if (game.Find("Hint") is not { } hint)
            return;
        Button? play = null;
        game.Until(() => (play = hint.GetAllInChildren<Button>().FirstOrDefault(button => button.Interactable && Headless.CanReach(button.Node))) is not null,
            5, "the start hint's play button");
        game.Tap(play!);
    }

    /// <summary>Once the row and the lamps have come in: each empty holder, left to right, with the number that belongs in it.</summary>
    public static List<(Node Holder, int Number)> Gaps(GameDriver game)
    {
        List<(Node Holder, int? Number)> row = [];
        var seen = 0;
        game.Until(() =>
        {
            // The holders come in one after another: the row is whole once it has stopped growing for a moment.
            var before = row.Count;
            row = [.. (game.Find("Holders")?.Children ?? []).Where(holder => Sight.Sees(holder))
                .OrderBy(holder => Sight.Of(holder)!.Spot.X).Select(holder => (holder, Read(holder)))];
            seen = row.Count > 0 && row.Count == before ? seen + 1 : 0;
            return seen >= Steady && row.Count(place => place.Number is not null) >= 2 && Loose(game).Length > 0;
        }, what: "the number row and the lamps");

        // The lamps rise into their row together: a child waits until they stand still.
        game.Run(1);

        var known = row.Index().Where(place => place.Item.Number is not null).Select(place => (At: place.Index, Number: place.Item.Number!.Value)).ToList();
        var (first, second) = (known[0], known[1]);
        var step = (second.Number - first.Number) / (second.At - first.At);
        return [.. row.Index().Where(place => place.Item.Number is null)
            .Select(place => (place.Item.Holder, first.Number + step * (place.Index - first.At)))];
    }

    /// <summary>The lamps that stand in the lower half of the screen, with the numbers they show.</summary>
    public static (Node Lamp, int Number)[] Loose(GameDriver game) =>
    [
        .. Scenes.FindAll<Lamp>().Select(lamp => (lamp.Node, Sight.Of(lamp.Node.GetInChildren<Label>())))
            .Where(seen => seen.Item2 is { Text: not null } label && label.Spot.Y < Screen.Height * 0.45f)
            .Select(seen => (seen.Node, int.Parse(seen.Item2!.Text!, CultureInfo.InvariantCulture))),
    ];

    // Frames of a row unchanged, a fifth of a second.
    const int Steady = 12;

    static int? Read(Node holder) =>
        Sight.Text(holder) is { } text && int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
