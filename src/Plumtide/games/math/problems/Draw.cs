namespace Vantolo.PT.Maths;

/// <summary>The draws that the generators share.</summary>
static class Draw
{
    /// <summary>From 0 to 1.</summary>
    public static float Fraction => Rng.Shared.Value;

    /// <summary>Both ends included.</summary>
    public static int Between(int lowest, int highest) => Rng.Shared.Range(lowest, highest + 1);

    /// <summary>Draws again and again until a value suits. The caller sees to it that one can.</summary>
    public static T Until<T>(Func<T> draw, Func<T, bool> suits)
    {
        while (true)
        {
            var value = draw();
            if (suits(value))
                return value;
        }
    }
}
