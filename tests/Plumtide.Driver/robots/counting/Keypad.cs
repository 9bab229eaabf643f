namespace Plumtide.Driver;

/// <summary>The counting games' answer: the green key, then the number on the keypad.</summary>
public static class Keypad
{
    public static void Answer(GameDriver game, int number)
    {
        game.Tap("answer");
        game.TypeOnKeypad(number);
    }
}
