namespace Plumtide.Driver;

/// <summary>Counts the dinosaurs drawn in outline on the screen, and types the number.</summary>
public sealed class DinosaursRobot : IRobot
{
    public string House => "Dinosaurs";

    public void Win(GameDriver game) => Keypad.Answer(game, Count(game));

    public static int Count(GameDriver game)
    {
        game.Until(() => game.Find("answer") is { ActiveInHierarchy: true });
        return Scenes.FindAll<Sprite>().Count(sprite => sprite.Picture?.Name.StartsWith("outline-", StringComparison.Ordinal) == true
            && sprite.Alpha > 0.5f
            && Screen.Rect.Contains(Headless.Aim(sprite.Node)));
    }
}
