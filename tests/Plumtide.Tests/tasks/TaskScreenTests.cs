using Oskary.PracticeMode;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Cafe;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Plumtide.Tests;

public sealed class TaskScreenTests
{
    // Whether a game locks its pause button at the end or not, its question must not hang over the celebration or the result.
    [Theory]
    [InlineData("Logic.Painting.Section1")]
    [InlineData("Logic.TramStop.Section1")]
    [InlineData("Logic.Cubes.Section1")]
    [InlineData("Logic.Sequence.Section1")]
    [InlineData("Mathematics.AdditionTo10Math.Bridges.Section1")]
    [InlineData("Mathematics.AdditionTo10Math.MushroomJump.Section1")]
    [InlineData("Puzzles.WhoIsOdd.Section1")]
    [InlineData("Puzzles.Weighing.Section1")]
    public void A_won_level_takes_its_prompt_away(string section)
    {
        using var game = new GameDriver();
        game.StartLevel(section);
        Assert.Contains(Scenes.FindAll<CaptionPlate>(), plate => plate.Node.Name == "Prompt");
        game.WinLevel();
        game.Run(0.5f);
        Assert.DoesNotContain(Scenes.FindAll<CaptionPlate>(), plate => plate.Node.Name == "Prompt");
    }

    // A squarer screen draws the world smaller rather than cut off its sides; a wider one shows more at the sides.
    [Theory]
    [InlineData(1440, 19.2f)]
    [InlineData(1920, 19.2f)]
    [InlineData(2560, 25.6f)]
    public void A_level_shows_its_whole_width_and_every_key_on_any_screen(float width, float shown)
    {
        using var game = new GameDriver(new GameSetup { ScreenSize = (width, 1080) });
        game.StartLevel("Mathematics.AdditionTo10Math.CarRace.Section1");
        game.Run(7);
        Assert.Equal(shown, Camera.Main.View.Width, 0.01f);
        var keys = Scenes.FindAll<DigitButton>().Select(key => ((Box)key.Node).WorldRect).ToList();
        Assert.Equal(10, keys.Count);
        Assert.All(keys, key => Assert.True(key.X >= 0 && key.X + key.Width <= width, $"A key reaches {key.X} to {key.X + key.Width}."));
    }

    // The unicorn watches from beside the game: all of it on the screen, none of it over what the child plays with.
    [Theory]
    [InlineData("Puzzles.Weighing.Section1", "Balance")]
    [InlineData("Puzzles.PourWater.Section1", "pump")]
    [InlineData("Puzzles.Packing.Section1", "Suitcase")]
    [InlineData("Puzzles.Packing.Section3", "Suitcase")]
    public void The_unicorn_stands_whole_on_every_screen_beside_the_game(string section, string beside)
    {
        foreach (var width in (float[])[1440, 1920, 2560])
        {
            using var game = new GameDriver(new GameSetup { ScreenSize = (width, 1080) });
            game.StartLevel(section);
            game.Run(1);
            var unicorn = Headless.Drawn(Scenes.Active.Root.Subtree().Single(node => node.Name == "Unicorn"));
            var thing = Headless.Drawn(Scenes.Active.Root.Subtree().Last(node => node.Name.EndsWith(beside, StringComparison.Ordinal)));
            Assert.True(unicorn.X >= 0 && unicorn.Max.X <= width && unicorn.Y >= 0 && unicorn.Max.Y <= 1080, $"At {width}, the unicorn takes {unicorn}.");
            Assert.False(unicorn.Overlaps(thing), $"At {width}, the unicorn takes {unicorn} and the {beside} {thing}.");
        }
    }

    // A squarer screen leaves less room between the corner buttons: every caption still keeps clear of them, all through a level.
    [Theory]
    [InlineData("Memory.MemoryDisco.Section1", "en")]
    [InlineData("Memory.MemoryChoir.Section1", "en")]
    [InlineData("Memory.MemoryChoir.Section3", "de")]
    [InlineData("Memory.MemoryPicture.Section2", "ru")]
    [InlineData("Puzzles.Packing.Section2", "en")]
    [InlineData("Logic.Cubes.Section1", "de")]
    public void On_a_four_by_three_screen_no_caption_runs_under_a_corner_button(string section, string locale)
    {
        using var game = new GameDriver(new GameSetup { ScreenSize = (1440, 1080), Locale = locale });
        List<string> under = [];
        var advance = game.Advance;
        game.Advance = seconds =>
        {
            advance(seconds);
            var corners = Scenes.FindAll<PauseGameButton>().Select(button => button.Node)
                .Concat(Scenes.FindAll<QuestionButton>().Select(button => button.Node)).Where(node => node.ActiveInHierarchy).Cast<Box>().ToList();
            // A plate that pops in or shrinks away is passing; the one that stays is what is read.
            foreach (var plate in Scenes.FindAll<CaptionPlate>().Where(plate => plate.Node.ActiveInHierarchy && plate.Node.Scale == 1))
            {
                var caption = ((Box)plate.Node).WorldRect;
                under.AddRange(corners.Where(corner => corner.WorldRect.Overlaps(caption)).Select(corner => $"{Sight.Text(plate.Label)} over {corner.Name}"));
            }
        };
        game.StartLevel(section);
        game.WinLevel();
        Assert.Empty(under.Distinct());
    }

    // A card that was open as its root went off and on takes the press at once; closed and opened again, it pops in anew.
    [Fact]
    public void An_open_card_is_in_reach_at_once_after_its_root_is_switched_and_pops_in_anew_when_opened_again()
    {
        using var game = new GameDriver();
        game.StartLevel("Counting.Cafe.Section1");
        var card = Scenes.Find<CafeGameUI>()!.HintStartGame;
        var play = card.PlayButton.Node;
        game.Until(() => GameDriver.CanReach(play), what: "the start card's play button");

        var root = Scenes.Find<MiniGame>()!.Node;
        root.Active = false;
        root.Active = true;
        game.Step();
        Assert.True(GameDriver.CanReach(play));

        game.Tap(play);
        card.EnableHint();
        game.Step();
        Assert.False(GameDriver.CanReach(play));
        game.Until(() => GameDriver.CanReach(play), what: "the card popped in again");
    }
}
