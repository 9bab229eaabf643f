using System.Globalization;
using System.Text.RegularExpressions;
using Oskary.PracticeMode;
using Vantolo.PT.Maths;

namespace Plumtide.Driver;

/// <summary>The arithmetic of a child who reads the screen. It shares no code with the game's own.</summary>
public static partial class Sums
{
    /// <summary>
    /// Works out "7 + 5 =" or "9−2" from left to right. A division that does not come out even keeps its fraction.
    /// </summary>
    public static double Work(string written)
    {
        var expression = Expression().Match(written.Replace(" ", "").TrimEnd('='));
        if (!expression.Success)
            throw new FormatException($"'{written}' is not a sum.");

        var numbers = expression.Groups["number"].Captures
            .Select(number => double.Parse(number.Value, CultureInfo.InvariantCulture)).ToArray();
        var steps = expression.Groups["sign"].Captures.Zip(numbers.Skip(1));
        return steps.Aggregate(numbers[0], (sum, step) => step.First.Value switch
        {
            "+" => sum + step.Second,
            "−" => sum - step.Second,
            "×" => sum * step.Second,
            _ => sum / step.Second,
        });
    }

    /// <summary>Whether something is an equation, such as "3+4=9−2", and holds.</summary>
    public static bool IsTrue(string written) =>
        written.Replace(" ", "").Split('=') is [var left, var right]
        && Expression().IsMatch(left)
        && Expression().IsMatch(right)
        && Work(left) == Work(right);

    extension(Headless game)
    {
        /// <summary>The problem on the plate, if all of it is there and it has no answer yet: "7 + 5 =" or "? + ? = 7".</summary>
        public string? ReadProblem()
        {
            // A glance could take the 1 of a 12 that is being typed for the whole result.
            var glance = Shown();
            game.Run(0.1f);
            return glance == Shown() && (glance.EndsWith('=') ? glance[0] != '?' : Reverse().IsMatch(glance)) ? glance : null;
        }

        /// <summary>
        /// Taps the right one of the four answers, or a wrong one. False if no problem is waiting for a tap just now.
        /// </summary>
        public bool TryChooseAnswer(bool rightly = true)
        {
            if (game.ReadProblem() is not { } problem)
                return false;

            // Between two problems the new one may stand over the last one's answers: a child waits for answers that fit.
            var answer = Scenes.FindAll<AnswerOption>().Where(option => Sight.Text(option.OptionText) is not null)
                .FirstOrDefault(button => Work(Sight.Text(button.OptionText)!) == Work(problem) == rightly);
            if (answer is null)
                return false;

            // The tapped answer is judged before the next problem comes, and a tap meanwhile goes unheard.
            game.Tap(answer);
            game.Until(() => Shown() != problem, 5, "the next problem");
            return true;
        }

        /// <summary>Types the answer on the digit pad. False if no problem is waiting for one just now.</summary>
        public bool TryTypeAnswer()
        {
            var problem = game.ReadProblem();
            var keys = Scenes.FindAll<DigitButton>().Where(key => Sight.Text(key.Label) is not null).ToArray();
            if (problem is null || keys is [])
                return false;

            // A race can end between two digits, and take the pad away.
            foreach (var digit in $"{Work(problem)}".TakeWhile(_ => Sight.Text(keys[0].Label) is not null))
                game.Tap(keys.Single(key => Sight.Text(key.Label) == $"{digit}"));
            return true;
        }

        /// <summary>Waits for a problem, and answers it.</summary>
        public void ChooseAnswer(bool rightly = true) =>
            game.Until(() => game.TryChooseAnswer(rightly), 5, "a problem to answer");
    }

    static string Shown() =>
        Scenes.FindAll<ProblemDisplay>().Select(display => Sight.Text(display.ProblemText)).FirstOrDefault(text => text is not null)?.TrimEnd() ?? "";

    [GeneratedRegex(@"^(?<number>\d+)((?<sign>[+−×÷])(?<number>\d+))*$")]
    private static partial Regex Expression();

    [GeneratedRegex(@"^\?.* = \d+$")]
    private static partial Regex Reverse();
}
