namespace Plumtide.Driver;

/// <summary>What a family does on its first day, by pointer alone.</summary>
public static class MainRoad
{
    public const string Section = "Logic.Cubes.Section1";
    public const string Child = "Mia";

    /// <summary>From the first page of the questionnaire to the result of the first level.</summary>
    public static void WalkToFirstWin(GameDriver game)
    {
        game.TapInTurn("5", "next", "Logic", "next", "LoveMathLearning", "next");
        game.Tap(game.WaitFor<TextField>());
        game.Type(Child);
        game.TapInTurn("next");

        OpenCubes(game);
        game.Tap(Point(game, level: 1));
        game.WaitFor<Vantolo.Logic.Cubes.Cubes>();
        game.WinLevel();
    }

    /// <summary>From the themes list to the levels map.</summary>
    public static void OpenCubes(GameDriver game)
    {
        game.WaitFor<Vantolo.Plumtide.World.ThemesListItem>();
        game.EnterTown("Logic");
        game.EnterHouse("Cubes");
    }

    /// <summary>The numbered point of the first section on the levels map.</summary>
    public static Button Point(GameDriver game, int level) => game.WaitFor<Label>(label => label.Text == $"{level}").Node.GetInParents<Button>()!;
}
