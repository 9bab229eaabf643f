namespace Vantolo.Ludra.Core;

/// <summary>Arithmetic on decimal digits.</summary>
public static class IntegerExtensions
{
    public static void Repeat(this int count, Action action)
    {
        for (var i = 0; i < count; i++)
            action();
    }

    /// <summary>The sign does not count.</summary>
    public static int NumberOfDigits(this int n) => n is > -10 and < 10 ? 1 : 1 + (n / 10).NumberOfDigits();

    public static bool IsTwoDigitsNumber(this int n) => n.NumberOfDigits() == 2;

    /// <summary>Zero and every negative number count as unique.</summary>
    public static bool IsAllDigitsAreUnique(this int n)
    {
        for (var seen = 0; n > 0; n /= 10)
        {
            var digit = 1 << n % 10;
            if ((seen & digit) != 0)
                return false;
            seen |= digit;
        }
        return true;
    }

    /// <summary>1234 gives 4231 and 120 gives 21. Anything below 10 stays as it is.</summary>
    public static int SwapFirstWithLastDigits(this int n)
    {
        if (n < 10)
            return n;
        var leadingUnit = 10.IntPower(n.NumberOfDigits() - 1);
        var (first, last) = (n / leadingUnit, n % 10);
        return n + (last - first) * (leadingUnit - 1);
    }

    /// <summary>Wraps around on overflow.</summary>
    public static int IntPower(this int x, int pow)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(pow);
        var result = 1;
        for (; pow > 0; pow >>= 1, x *= x)
            if (pow % 2 == 1)
                result *= x;
        return result;
    }

    /// <summary>The digit at a place counted from the right, the units being 1. It carries the number's sign.</summary>
    public static int GetDigitOfRank(this int number, int rank)
    {
        if (rank < 1)
            throw new ArgumentException("Rank can't be less or equal 0.");
        if (rank > number.NumberOfDigits())
            throw new ArgumentException("Rank can't be more than the number of digits.");
        return number / 10.IntPower(rank - 1) % 10;
    }
}
