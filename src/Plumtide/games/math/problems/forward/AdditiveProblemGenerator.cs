namespace Vantolo.PT.Maths;

/// <summary>What sums and differences have in common: problems to be asked first, and levels that never cross ten.</summary>
public abstract class AdditiveProblemGenerator(
    int upperLimit, List<KeyValuePair<int, int>>? priorityProblems, bool notCrossingTen)
    : ProblemGenerator(upperLimit)
{
    /// <summary>The limit of a random pair, before any ten is added to it.</summary>
    protected int Limit => notCrossingTen ? 10 : UpperLimit;

    /// <summary>The operands of the next problem. A priority pair is struck off its list however it came up.</summary>
    protected (int, int) NextPair()
    {
        var pair = priorityProblems is [_, ..] && Draw.Fraction >= 0.3f ? priorityProblems.TakeRandomItem() : RandomPair();
        priorityProblems?.Remove(pair);
        return (pair.Key, pair.Value);
    }

    /// <summary>Two parts that make at most <see cref="Limit"/>.</summary>
    protected abstract (int, int) DrawParts();

    protected abstract KeyValuePair<int, int> ToOperands(int first, int second, bool plusTen);

    protected void CheckNotCrossingTen(ArithmeticOperation operation, int[] drilled, string drilledName)
    {
        var section = $"MathSection {operation}{UpperLimit}";
        if (notCrossingTen && UpperLimit != 20)
            throw new NotSupportedException($"{section} doesn't support NotCrossingTen(true)!");
        if (notCrossingTen && drilled is not [])
            throw new ArgumentException($"{section} with NotCrossingTen(true) has {drilledName}! This is not allowed");
    }

    KeyValuePair<int, int> RandomPair()
    {
        var (first, second) = Draw.Until(DrawParts, IsAccepted);
        return ToOperands(first, second, plusTen: notCrossingTen && Draw.Fraction >= 0.4f);
    }

    // Half and half is the only pair that its first part allows, so it would come up too often if it were always let through.
    bool IsAccepted((int First, int Second) parts)
    {
        var whole = parts.First + parts.Second;
        return whole <= Limit && whole < TooBig && (parts.First != parts.Second || whole != Limit || Draw.Fraction < 0.4f);
    }
}
