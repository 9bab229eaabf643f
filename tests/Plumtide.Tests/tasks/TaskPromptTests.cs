using Vantolo.Plumtide.UI;

namespace Plumtide.Tests;

public sealed class TaskPromptTests
{
    // Whether a game locks its pause button at the end or not, its question must not hang over the celebration or the result.
    [Theory]
    [InlineData("Logic.Painting.Section1")]
    [InlineData("Logic.TramStop.Section1")]
    [InlineData("Logic.Cubes.Section1")]
    [InlineData("Logic.Sequence.Section1")]
    [InlineData("Mathematics.AdditionTo10Math.Bridges.Section1")]
    [InlineData("Mathematics.AdditionTo10Math.MushroomJump.Section1")]
    public void A_won_level_takes_its_prompt_away(string section)
    {
        using var game = new GameDriver();
        game.StartLevel(section);
        Assert.Contains(Scenes.FindAll<CaptionPlate>(), plate => plate.Node.Name == "Prompt");
        game.WinLevel();
        game.Run(0.5f);
        Assert.DoesNotContain(Scenes.FindAll<CaptionPlate>(), plate => plate.Node.Name == "Prompt");
    }
}
