/*
 * Checks the disco's level tables as plain data, then plays the game itself through a GameDriver.
 * A played test makes the driver first, because the lookups through Scenes and Game.Instance read
 * the running game, then starts a level by section name and number and moves time on with Run or
 * Until. DiscoRobot.FindPair gives the two matching dancers, and Unlike picks a reachable one that
 * does not match, so a test can build a right or a wrong pair without knowing the random floor.
 * What follows is read from FunDisco, its voice, the result dialogs and the section's count of
 * completed tasks.
 */
using Vantolo.Attention.Disco;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.Tasks.Completion;
using static Vantolo.Attention.Disco.CharacterAccessories;
using static Vantolo.Attention.Disco.CharacterColor;
using static Vantolo.Attention.Disco.CharacterType;

namespace Plumtide.Tests;

public sealed class DiscoTests
{
    /// <summary>
    /// The section's number is appended, so Section + 3 becomes "Memory.MemoryDisco.Section3".
    /// </summary>
    const string Section = "Memory.MemoryDisco.Section";

    [Fact]
    public void Every_level_makes_one_pair_and_no_other()
    {
        DiscoLevel[][] sections = [DiscoHouse.PartyHall, DiscoHouse.Garden, DiscoHouse.NightClub];
        Assert.All(sections.SelectMany(section => section), level => Assert.Empty(level.Faults()));
    }

    /// <summary>
    /// A floor of n cells with a single pair needs n - 1 different combinations of kind, colour and
    /// accessory. Two kinds in two colours with one accessory make 4, too few for 6 cells, which
    /// need 5. In the last three rows a repeated entry lifts the plain product to 3 or 4, enough
    /// for 4 cells, although just 2 of those combinations differ, so the repeat has to be reported
    /// by itself.
    /// </summary>
    public static TheoryData<DiscoLevel, string> Broken => new()
    {
        { new(1, [Star, Ghost], [red], [none]), "1 cells" },
        { new(6, [Star, Ghost], [red, blue], [none]), "4 combinations for 6 cells" },
        { new(4, [Star, Star, Ghost], [red], [none]), "a kind twice" },
        { new(4, [Star, Ghost], [red, red], [none]), "a colour twice" },
        { new(4, [Star, Ghost], [red], [hat_1, hat_1]), "an accessory twice" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_level_that_could_make_no_pair_or_two_is_refused(DiscoLevel level, string fault) => Assert.Contains(fault, level.Faults());

    // A floor of one cell would look for its pair's second cell for ever, on the thread that draws the game.
    [Fact]
    public void A_table_with_a_level_that_cannot_be_played_is_refused_where_it_is_read()
    {
        // The first row is playable, with 3 combinations for 4 cells, so the message must name the
        // second one. It counts levels from one.
        DiscoLevel[] rows = [new(4, [Star, Ghost, Donut], [red], [none]), new(1, [Star], [red], [none])];
        var refused = Assert.Throws<ArgumentException>(() => SectionAsset.Of(3, new(), rows, DiscoScene.Build));
        Assert.Equal("Level 2 of section 3 (DiscoLevel) cannot be played: 1 cells.", refused.Message);
    }

    [Fact]
    public void A_full_floor_gives_every_cell_its_own_dancer_but_the_pair_and_leaves_one_combination_free()
    {
        using var game = new GameDriver();
        game.StartLevel(Section + 3, 5);
        game.Run(0.5f);
        var dancers = Scenes.Find<FunDisco>()!.Characters.Children.Select(child => child.Require<Character>()).ToList();

        Assert.Equal(12, dancers.Count);
        // The node's name spells out the combination, as the last assertion here checks, so
        // grouping by name counts the dancers that look alike. Ten groups of one and one group of
        // two make the 12 dancers from 11 combinations.
        var kinds = dancers.GroupBy(each => each.Node.Name).Select(same => same.Count()).Order().ToList();
        Assert.Equal([.. Enumerable.Repeat(1, 10), 2], kinds);
        // What the spawner still holds is the combination that was not put on the floor.
        Assert.Single(Scenes.Find<CharacterSpawner>()!.Characters);
        // All dancers share one animation, so the way they move cannot give the pair away.
        Assert.Single(dancers.Select(each => each.DanceAnimation).Distinct());
        Assert.All(dancers, each => Assert.Equal($"{each.CharacterType}.{each.CharacterColor}.{each.CharacterAccessories}", each.Node.Name));
    }

    [Theory]
    [InlineData(1, "Hall")]
    [InlineData(2, "Garden")]
    [InlineData(3, "Club")]
    public void Each_section_dances_in_its_own_place(int section, string place)
    {
        using var game = new GameDriver(new() { Age = "From7To8" });
        game.StartLevel(Section + section, 1);
        game.Run(0.5f);
        // The lookup goes by the node's name, so this spelling has to stay the same as the
        // scene's.
        var places = game.Find("Enviroments")!.Children;
        Assert.Equal([place], places.Where(each => each.Active).Select(each => each.Name));
    }

    [Fact]
    public void Tapping_a_dancer_twice_lets_it_go_and_a_wrong_pair_loses_from_five_up()
    {
        using var game = new GameDriver();
        var section = game.StartLevel(Section + 2, 3);
        var (first, _) = DiscoRobot.FindPair(game);
        var disco = Scenes.Find<FunDisco>()!;
        var dancer = first.Node.Require<Character>();

        // The first tap selects the dancer and shows its shadow, the second takes both back. The
        // selection must be empty again here, or the next tap on this dancer would not start a new
        // pair.
        game.Tap(first.Node);
        Assert.True(dancer.Shadow.Node.Active);
        game.Tap(first.Node);
        Assert.False(dancer.Shadow.Node.Active);
        Assert.Empty(disco.SelectedCharacters);

        var other = Unlike(disco, dancer);
        game.Tap(first.Node);
        game.Tap(other.Node);
        // The colliders are off as soon as the second dancer is chosen, before any time passes, so
        // a third tap cannot change the pair while the result is on its way.
        Assert.All(disco.Characters.Children, each => Assert.False(each.Require<Character>().BoxCollider.Enabled));
        game.Run(1.5f);
        Assert.Null(Scenes.Find<TaskCompletedDialog>());
        game.WaitForResult();
        Assert.Equal(0, section.NumberOfCompletedTasks);
        Assert.NotNull(game.Find(ResultDialogs.Failure));
    }

    [Fact]
    public void A_wrong_pair_from_five_up_leaves_the_question_button_shown_to_the_result()
    {
        using var game = new GameDriver(new() { Age = "From5To6" });
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        game.StartLevel(Section + 1, 2);
        var (first, _) = DiscoRobot.FindPair(game);
        var disco = Scenes.Find<FunDisco>()!;
        // The button appears when the intro has ended. Waiting for it first makes the last
        // assertion mean that the button stayed, not that it had yet to come.
        game.Until(() => disco.QuestionButton.Node.ActiveInHierarchy, what: "the intro to end");

        game.Tap(first.Node);
        game.Tap(Unlike(disco, first.Node.Require<Character>()).Node);
        game.WaitForResult();
        Assert.NotNull(game.Find(ResultDialogs.Failure));
        Assert.True(disco.QuestionButton.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_youngest_hear_what_was_wrong_then_the_dancers_dance_again_and_the_right_pair_wins()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        // The list goes on filling while the game runs, and is taken before the level starts so
        // that the intro is in it.
        var said = Overhear.Voices();
        var section = game.StartLevel(Section + 1, 2);
        var (first, second) = DiscoRobot.FindPair(game);
        var disco = Scenes.Find<FunDisco>()!;
        game.Until(() => said.Contains("intro") && disco.QuestionButton.Node.ActiveInHierarchy, what: "the intro to end");

        game.Tap(first.Node);
        game.Tap(Unlike(disco, first.Node.Require<Character>()).Node);
        game.Run(0.5f);
        Assert.Contains("error", said);
        Assert.True(disco.VoiceOver.ErrorClipPlaying());
        Assert.False(first.Node.Require<Character>().BoxCollider.Enabled);

        game.Until(() => !disco.VoiceOver.ErrorClipPlaying(), what: "the error prompt to end");
        // The selection is cleared in a frame after the clip has ended, so a little more time has
        // to run before it is checked.
        game.Run(0.1f);
        Assert.Empty(disco.SelectedCharacters);
        Assert.All(disco.Characters.Children, each => Assert.False(each.Require<Character>().Shadow.Node.Active));
        Assert.Null(Scenes.Find<TaskCompletedDialog>());

        // The same first dancer is tapped again. Had the wrong pair left it selected, this tap
        // would let it go and the pair would never be complete.
        game.Tap(first.Node);
        game.Tap(second.Node);
        game.WaitForResult();
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void The_wait_for_the_error_prompt_ends_with_the_root_and_its_try_again_comes_when_it_is_back()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        var said = Overhear.Voices();
        var section = game.StartLevel(Section + 1, 3);
        var (first, second) = DiscoRobot.FindPair(game);
        var disco = Scenes.Find<FunDisco>()!;
        game.Until(() => said.Count > 0, what: "the intro to begin");
        game.Tap(first.Node);
        game.Tap(Unlike(disco, first.Node.Require<Character>()).Node);
        game.Run(0.3f);
        Assert.True(disco.VoiceOver.ErrorClipPlaying());

        // Disabling the component in the middle of the prompt holds back what was to follow it.
        // Six seconds outlast the clip, yet the wrong pair stays selected until the component is
        // enabled again, and is cleared within 0.1 seconds of that.
        disco.Enabled = false;
        game.Run(6);
        Assert.False(disco.VoiceOver.ErrorClipPlaying());
        Assert.NotEmpty(disco.SelectedCharacters);
        disco.Enabled = true;
        game.Run(0.1f);
        Assert.Empty(disco.SelectedCharacters);

        game.Tap(first.Node);
        game.Tap(second.Node);
        game.WaitForResult();
        Assert.Equal(1, section.NumberOfCompletedTasks);
    }

    [Fact]
    public void The_intro_waits_for_the_cover_so_that_a_child_who_presses_play_late_hears_it_on_the_floor()
    {
        using var game = new GameDriver();
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        var said = Overhear.Voices();
        game.StartLevel(Section + 1, 1);
        var disco = Scenes.Find<FunDisco>()!;
        game.Run(12);
        Assert.Empty(said);
        Assert.False(disco.QuestionButton.Node.ActiveInHierarchy);

        // Called for taking the game past its cover, which lets the intro begin; the pair itself
        // is not needed.
        DiscoRobot.FindPair(game);
        // The pattern matches a list of exactly one entry, so an intro spoken twice would never
        // satisfy it.
        game.Until(() => said is ["intro"] && disco.QuestionButton.Node.ActiveInHierarchy, what: "the intro, then the \"?\"");
    }

    [Fact]
    public void Another_prompt_or_the_end_of_the_error_prompt_clears_it()
    {
        using var game = new GameDriver(new() { Age = "From0To4" });
        Game.Instance.Audio.AudioManager.VoiceOverOnOffState.Value = true;
        game.StartLevel(Section + 1, 1);
        DiscoRobot.FindPair(game);
        var voice = Scenes.Find<FunDisco>()!.VoiceOver;
        game.Run(1);

        // The clip is started without being awaited, so the next line can look while it is still
        // playing. A tip takes its place at once, with no frame run in between.
        voice.PlayClip(ClipVOType.Error).Forget();
        Assert.True(voice.ErrorClipPlaying());
        voice.PlayClip(ClipVOType.Tip).Forget();
        Assert.False(voice.ErrorClipPlaying());

        // Lets the tip run out, so that the second half starts with a silent voice.
        game.Run(6);
        voice.PlayClip(ClipVOType.Error).Forget();
        voice.Stop();
        game.Run(5);
        Assert.False(voice.ErrorClipPlaying());
    }

    // A dancer of another combination, which the child can reach.
    static Character Unlike(FunDisco disco, Character dancer) =>
        disco.Characters.Children.Select(child => child.Require<Character>()).First(each => each.Node.Name != dancer.Node.Name && Headless.CanReach(each.Node));
}
