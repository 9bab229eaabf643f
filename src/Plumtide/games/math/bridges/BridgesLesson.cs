using Vantolo.Plumtide.UI;

namespace Vantolo.PT.Maths;

/// <summary>The hand of a first level: it drags a block that fits to the first gap, until the child picks one up.</summary>
static class BridgesLesson
{
    public static void Show(BridgesArithmeticProblem problem, Bridge bridge)
    {
        var gap = Array.IndexOf(problem.ProblemText, "");
        var fitting = Solve(problem, problem.ProblemText, problem.Options)![gap];
        var from = bridge.AnswerButtons.First(button => button.Value == fitting).Node.Position;

        // By its corner, so that the glove leaves the number in view.
        var hand = bridge.Node.Spawn(Kit.Hand((bridge.ProblemSlots[gap].Node.Position - from).XY));
        hand.Node.Position = from + new Vec3(0.4f, -0.4f, 0);
        foreach (var button in bridge.AnswerButtons)
        {
            button.DragObject.OnBeginDragEvent += () =>
            {
                hand.Node.Active = false;
                return Task.CompletedTask;
            };
        }
    }

    static string[]? Solve(BridgesArithmeticProblem problem, string[] row, string[] options)
    {
        var gap = Array.IndexOf(row, "");
        if (gap < 0)
            return problem.IsCorrectAnswer([.. row]) ? row : null;

        return options
            .Select((option, i) => Solve(problem, [.. row[..gap], option, .. row[(gap + 1)..]], [.. options[..i], .. options[(i + 1)..]]))
            .FirstOrDefault(solved => solved is not null);
    }
}
