namespace Plumtide.Driver;

/// <summary>Counts the dinosaurs drawn in outline on the screen, and types the number.</summary>
public sealed class DinosaursRobot : IRobot
{
    public string House => "Dinosaurs";

    public void Win(GameDriver game) => Keypad.Answer(game, Count(game));

    public static int Count(GameDriver game)
    {
        Keypad.WaitForKey(game);
        return Scenes.FindAll<Sprite>().Select(sprite => Sight.Of(sprite)).OfType<Seen>()
            .Count(seen => seen.Picture?.Name.StartsWith("outline-", StringComparison.Ordinal) == true);
    }
}
