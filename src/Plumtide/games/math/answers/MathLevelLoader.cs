using System.Globalization;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.PT.Maths;

/// <summary>Tells a math game which level it is playing.</summary>
public sealed class MathLevelLoader : Component
{
    public MathSection Section { get; private set; }

    /// <summary>Counted from 1.</summary>
    public int Level { get; private set; }

    /// <summary>Reads <see cref="Section"/> and <see cref="Level"/> from what the child has selected.</summary>
    public void GetCurrentLevel()
    {
        var section = Game.Instance.State.SelectedSection;
        var town = section.Group.ThemeSection;
        var name = town.Config.IsDefault ? section.Id.Value : town.Id.Value!.Replace("Math", "", StringComparison.Ordinal);
        (Section, Level) = (Enum.Parse<MathSection>(name), section.ActiveLevelId.CurrentValue);
        Log.Info($"Active section: {Section}; ${Level}: {Level}");
    }

    /// <summary>What a game that counts answers reports with its end.</summary>
    public static IReadOnlyDictionary<string, string> Answers(int correct, int wrong) => new Dictionary<string, string>
    {
        ["correctAnswers"] = correct.ToString(CultureInfo.InvariantCulture),
        ["wrongAnswers"] = wrong.ToString(CultureInfo.InvariantCulture),
    };
}
