namespace Plumtide.Driver;

/// <summary>The counting games' answer: the green key, then the number on the keypad.</summary>
public static class Keypad
{
    /// <summary>Waits until the green key can be seen, and for it to grow to its full size.</summary>
    public static void WaitForKey(GameDriver game)
    {
        game.Until(() => game.Find("answer")?.Get<Vantolo.Plumtide.UI.KitButton>() is { } key && Sight.Sees(key.Face.Node));
        game.Run(0.7f);
    }

    public static void Answer(GameDriver game, int number)
    {
        game.Tap("answer");
        game.TypeOnKeypad(number);
    }
}
