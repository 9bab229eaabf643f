/*
 * Checks the helper extensions for random picks, lists, digits, email addresses and number
 * formats. Most tests call them on plain values; those that need randomness first create a
 * Headless game. Counting replaces the randomizer with a running counter, which makes picks
 * predictable and lets a test count the draws.
 */
using System.Globalization;
using Oskary.Infrastructure.Extensions;
using Vantolo.Ludra.Core.Localization;

namespace Plumtide.Tests.Core;

public sealed class ExtensionTests
{
    [Fact]
    public void PicksDrawFromTheCurrentRandomizer()
    {
        using var game = new Headless();
        var counting = new Counting();
        using (RandomizerContext.CreateFor(counting))
        {
            // With 0 and 1 ruled out, 2 is the lowest value left.
            Assert.Equal(2, RandomExtensions.RangeWithExceptions(0, 5, [0, 1]));
            List<string> letters = ["a", "b"];
            // The counter carries on from the call above, so adding, removing or reordering draws
            // here changes which letter comes first.
            Assert.Equal(["b", "a"], [letters.TakeAndRemoveRandomItem(), letters.TakeAndRemoveRandomItem()]);
            Assert.Throws<ArgumentOutOfRangeException>(() => letters.TakeRandomItem());
            // Both values of the range are excluded, and the 9 lies outside it; the next call has
            // an empty range to begin with. Either way there is nothing to pick.
            Assert.Throws<ArgumentException>(() => RandomExtensions.RangeWithExceptions(3, 5, [3, 4, 9]));
            Assert.Throws<ArgumentException>(() => RandomExtensions.RangeWithExceptions(5, 5, []));
            Assert.Equal(4, counting.Draws);
        }
        // Disposing the context has to bring the default randomizer back.
        Assert.Same(Randomizer.Default, Randomizer.Current);
    }

    [Fact]
    public void BothShufflesReachEveryOrderInPlace()
    {
        using var game = new Headless();
        foreach (var shuffle in new Action<List<int>>[] { list => list.Shuffle(), ListExtensions.Shuffle })
        {
            // The query is lazy, so the lists are shuffled while the assertion below enumerates
            // it. If the six orders are equally likely, the chance that 100 tries miss one is
            // about 7 in 100 million.
            var orders = Enumerable.Range(0, 100).Select(_ =>
            {
                List<int> list = [1, 2, 3];
                shuffle(list);
                return string.Concat(list);
            });
            Assert.Equal(["123", "132", "213", "231", "312", "321"], orders.Distinct().Order());
        }
    }

    [Fact]
    public void CyclesAndNeighbours()
    {
        // Position 4 wraps around the three letters to index 1, so the sequence starts at "b".
        Assert.Equal("bcab", string.Concat("abc".Cycle(4).Take(4)));
        Assert.Throws<ArgumentOutOfRangeException>(() => "".Cycle().First());
        List<string> list = ["a", "b", "a", "c"];
        // Lookups go by the first match: the first "a" is followed by "b" and has nothing before
        // it. "c" is last and "x" is absent, and both give null as well.
        string?[] found =
            [list.GetNextOrDefault("a"), list.GetPreviousOrDefault("a"), list.GetNextOrDefault("c"), list.GetNextOrDefault("x")];
        Assert.Equal(["b", null, null, null], found.AsEnumerable());
    }

    /// <summary>
    /// Swapping 10 gives 01, which is 1, and 120 gives 021, which is 21. The rank passed in is the
    /// digit count, so the last column is the leading digit, and it carries the sign: -11 gives -1.
    /// The smallest int is included because its absolute value does not fit an int.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true, 0, 0)]
    [InlineData(10, 2, true, 1, 1)]
    [InlineData(120, 3, true, 21, 1)]
    [InlineData(4724, 4, false, 4724, 4)]
    [InlineData(1234, 4, true, 4231, 1)]
    [InlineData(-11, 2, true, -11, -1)]
    [InlineData(int.MinValue, 10, true, int.MinValue, -2)]
    public void Digits(int n, int count, bool unique, int swapped, int leading) => Assert.Equal(
        (count, unique, swapped, leading),
        (n.NumberOfDigits(), n.IsAllDigitsAreUnique(), n.SwapFirstWithLastDigits(), n.GetDigitOfRank(count)));

    [Theory]
    [InlineData("mum@example.org", true)]
    [InlineData("mum@пример.рф", true)]
    [InlineData("mum@example", false)]
    [InlineData("mum@dad@example.org", false)]
    [InlineData("m um@example.org", false)]
    [InlineData("mum@example..org", false)]
    [InlineData(null, false)]
    public void Emails(string? email, bool valid) => Assert.Equal(valid, email.IsValidEmail());

    [Fact]
    public void NumbersInOtherScriptsAndCurrencies()
    {
        // The group and decimal separators are translated along with the digits, while the letter
        // and the space in the next line stay as they are.
        Assert.Equal("١٬٢٣٤٫٥٠", "1,234.50".ToArabicNumbers(NumberFormatInfo.InvariantInfo));
        Assert.Equal("۹۰ x", "90 x".ToPersianNumbers(NumberFormatInfo.InvariantInfo));
        // The currency code is accepted in lower case.
        Assert.Contains("zł", 12m.ToCurrency("pln"));
        Assert.Throws<KeyNotFoundException>(() => 12m.ToCurrency("plums"));
    }

    sealed class Counting : IRandomizer
    {
        public int Draws { get; private set; }

        public int Range(int maxExclusive) => Range(0, maxExclusive);

        /// <summary>
        /// Steps through the range with the running count: for 0 to 5 the first draws give 0, 1, 2.
        /// An empty range would divide by zero.
        /// </summary>
        public int Range(int min, int maxExclusive) => min + Draws++ % (maxExclusive - min);
    }
}
