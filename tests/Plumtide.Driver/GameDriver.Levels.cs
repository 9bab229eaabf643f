using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.Tasks.Completion;

namespace Plumtide.Driver;

// Into a level, and out of it.
public sealed partial class GameDriver
{
    /// <summary>Game time for a level, from opening it to leaving its result: some three times what the longest takes a robot.</summary>
    public const float LevelSeconds = 120;

    public static Section SectionOf(string id) =>
        Game.Instance.State.Themes.SelectMany(theme => theme.AllSections).FirstOrDefault(section => $"{section.Id}" == id)
        ?? throw new ArgumentException($"There is no section '{id}'.");

    /// <summary>Opens a level, such as ("Logic.Cubes.Section1", 3), without walking there.</summary>
    public Section StartLevel(string sectionId, int level = 1)
    {
        var section = SectionOf(sectionId);
        Game.Instance.State.Select(section);
        section.SelectLevel(level);
        Await(Game.Instance.Navigation.GoToCurrentActiveLevel());
        return section;
    }

    /// <summary>Has the house's robot play the level that is open, and fails unless that wins it for the first time.</summary>
    public void WinLevel()
    {
        var section = Game.Instance.State.SelectedSection;
        var before = section.NumberOfCompletedTasks;
        IRobot.For(section.Group.Config.Id).Win(this);
        WaitForResult();
        if (section.NumberOfCompletedTasks != before + 1)
            throw new InvalidOperationException("The level was not won.");
    }

    /// <summary>Whether the dialog that ends a level is seen.</summary>
    public static bool ResultIsSeen => Scenes.Find<TaskCompletedDialog>() is { } dialog && Sight.Sees(dialog.Node);

    /// <summary>Waits for the dialog that ends a level, won or lost.</summary>
    public void WaitForResult() => WaitFor<TaskCompletedDialog>(seconds: 120);

    /// <summary>Taps a button of the result dialog ("Forward", "Replay" or "Home") and waits for the scene that follows.</summary>
    public void LeaveResultBy(string button)
    {
        WaitFor(button);
        Run(1.5f);
        LeaveBy(button);
    }

    /// <summary>Leaves in mid-level, through the pause menu.</summary>
    public void QuitLevel()
    {
        TapWhenOn("pause");
        Run(1);
        LeaveBy(WaitFor<Vantolo.Plumtide.Navigation.NavigateBackButton>().Node.Name);
    }

    /// <summary>Types a number on the keypad dialog and confirms it.</summary>
    public void TypeOnKeypad(int number)
    {
        var keys = WaitFor<DigitInputDialog>().DigitInputPanel.DigitButtonsArray;
        Run(0.6f);
        foreach (var digit in $"{number}")
            Tap(keys.Single(key => Sight.Text(key.Label) == $"{digit}"));
        Tap("tick");
    }

    void LeaveBy(string button)
    {
        var level = Scenes.Active;
        Tap(button);
        Until(() => Scenes.Active != level && Scenes.Active.Name != "LoadingProgressScene");
        Run(1);
    }
}
