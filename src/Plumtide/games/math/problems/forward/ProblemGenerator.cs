namespace Vantolo.PT.Maths;

/// <summary>Sets the problems of one play of a level, and avoids those that it has set already.</summary>
public abstract class ProblemGenerator(int upperLimit)
{
    /// <summary>No result has more than three digits.</summary>
    protected const int TooBig = 1000;

    const int RedrawsForANewProblem = 7;

    // Only a generator with a single problem to give gets this far.
    const int RedrawsAgainstAThirdInARow = 100;

    readonly Dictionary<ArithmeticProblem, int> generatedProblemsHistoryCount = [];
    readonly FixedSizeQueue<ArithmeticProblem> lastTwoProblemsQueue = new(2);

    protected int UpperLimit => upperLimit;

    public ArithmeticProblem GenerateNewProblem()
    {
        var problem = GenerateProblem();
        for (var i = 0; i < RedrawsForANewProblem && generatedProblemsHistoryCount.ContainsKey(problem); i++)
            problem = GenerateProblem();
        for (var i = 0; i < RedrawsAgainstAThirdInARow && lastTwoProblemsQueue.Count(problem.Equals) == 2; i++)
            problem = GenerateProblem();

        generatedProblemsHistoryCount[problem] = generatedProblemsHistoryCount.GetValueOrDefault(problem) + 1;
        lastTwoProblemsQueue.Enqueue(problem);
        return problem;
    }

    /// <summary>One draw, with no regard for repeats.</summary>
    public abstract ArithmeticProblem GenerateProblem();

    /// <summary>One of the values that the level drills, or any up to the limit if it drills none.</summary>
    protected int DrilledOrAny(int[] values) => values is [] ? Draw.Between(1, UpperLimit) : values.TakeRandomItem();
}
