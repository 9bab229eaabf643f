/*
 * Pins down the tree of themes, towns, houses and sections: how ids are written, what is offered
 * for an age and language, how a result moves the selection, and which records, events and
 * stickers follow. Most tests start a SmallGame, act through its State or a section, then compare
 * the exact stored text or event line. Those texts are the save format, so a changed expectation
 * here means that existing saves read differently. Where a restart matters, two games share one
 * MemoryFiles.
 */
using Vantolo.Ludra.Storage;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Achievements;
using static Vantolo.Plumtide.LevelCompletionStatus;

namespace Plumtide.Tests;

public sealed class ContentTreeTests
{
    const string First = "Logic.Cubes.Section1";
    const string Last = "Logic.Cubes.Section3";

    /// <summary>
    /// Three parts have no town, four have the town second. An empty town is kept apart from null
    /// when parsed, yet prints without its dot. Of five parts the fourth is ignored and the last is
    /// the section.
    /// </summary>
    [Theory]
    [InlineData("a.g.s", null, "a.g.s")]
    [InlineData("a.t.g.s", "t", "a.t.g.s")]
    [InlineData("a..g.s", "", "a.g.s")]
    [InlineData("a.t.g.extra.s", "t", "a.t.g.s")]
    public void An_id_is_parsed_from_its_text(string text, string? town, string printed)
    {
        Assert.Equal(new SectionId(new(new(new("a"), town), "g"), "s"), SectionId.Parse(text));
        Assert.Equal(printed, SectionId.Parse(text).ToString());
    }

    /// <summary>
    /// Section 2 needs en-GB, since plain en skips it at the same age. In the towns column the bare
    /// Sums is the theme's default town, which prints as the theme alone.
    /// </summary>
    [Theory]
    [InlineData(AgeRange.From5To6, "en", "1 3", "Sums.Plus Sums")]
    [InlineData(AgeRange.From5To6, "en-GB", "1 2 3", "Sums.Plus Sums")]
    [InlineData(AgeRange.From0To4, "fr", "1", "Sums.Plus Sums.Times Sums")]
    [InlineData(AgeRange.From9To10, "fr", "", "Sums.Plus Sums.Times Sums")]
    public void Age_and_language_decide_what_is_offered(AgeRange age, string locale, string sections, string towns)
    {
        using var game = new SmallGame();
        var house = game.Section(First).Group;
        // Starts from the last section, so that the return to the first one below is a real
        // change.
        game.State.Select(game.Section(Last));

        game.State.SelectAgeRange(age);
        game.State.SelectedLocale = Locales.Find(locale)!;

        Assert.Equal(sections, string.Join(' ', house.ActiveSections.Select(section => section.Config.ItemNumber)));
        Assert.Equal(towns, string.Join(' ', game.State.GetTheme(new("Sums")).ActiveThemeSections));
        Assert.Equal(sections != "", house.ThemeSection.Theme.IsPlayable);
        // The selection falls back to the first section in each row, both where the last is still
        // offered, as in the first two, and where nothing is.
        Assert.Equal(First, $"{house.SelectedSection.CurrentValue}");
        Assert.Null(house.ThemeSection.Theme.SelectedThemeSection);
    }

    [Fact]
    public void Results_are_recorded_and_only_a_win_moves_on()
    {
        using var game = new SmallGame();
        var (first, last) = (game.Section(First), game.Section(Last));
        game.State.Select(first);
        // Leaves the last section at level 2, to show below that moving on to it starts at level 1
        // all the same.
        last.SelectLevel(2);
        LevelCompletionStatus[] results = [Failed, Interrupted, Completed, Completed, Completed, Completed, Completed];

        string[] selections = [.. results.Select(status =>
        {
            game.State.SelectedSection.SelectedLevel.UpdateProgress(status, TimeSpan.FromSeconds(1.5));
            return $"{game.State.SelectedSection.SelectedLevel}";
        })];

        // A failure and an interruption stay on level 1. The wins then go to level 2, on to the
        // last section, past section 2, and to its level 2, where further wins have nowhere to go.
        Assert.Equal([$"{First}.1", $"{First}.1", $"{First}.2", $"{Last}.1", $"{Last}.2", $"{Last}.2", $"{Last}.2"], selections);
        // Five wins count as four levels, because the last level is won twice.
        Assert.Equal(4, game.State.NumberOfCompletedLevels);
        // Level 1 had three results, but only two of them leave a time.
        Assert.Equal(
            """{"ErrorsInLevels":["1"],"CompletedLevels":["1","2"],"SpentTimeInLevels":["""
            + """{"LevelId":"1","SpentTimeInSeconds":1.5},"""
            + """{"LevelId":"1","SpentTimeInSeconds":1.5},{"LevelId":"2","SpentTimeInSeconds":1.5}]}""",
            Prefs.GetEncryptedString(First));
        // Index 1 is the second result, the interruption, with its 1.5 seconds given as 1500 ms.
        Assert.Equal(
            "TaskCompleted cityId=Logic sectionId=Cubes subSectionId=Section1 levelId=1 status=Interrupted durationMs=1500",
            game.Events[1]);
    }

    [Fact]
    public void A_win_is_kept_even_when_its_section_is_no_longer_offered()
    {
        // Outlives the first game, so the second one starts from what the first saved.
        var disk = new MemoryFiles();
        using (var game = new SmallGame(disk))
        {
            game.Section(Last).SelectLevel(2);
            // This age is offered section 1 only, so the last section drops out of its house while
            // its level is still being played.
            game.State.SelectAgeRange(AgeRange.From0To4);

            // The exception comes from looking for the next step in the house. The win must be
            // stored before that, or the restarted game below would count none.
            var error = Assert.Throws<IndexOutOfRangeException>(
                () => game.Section(Last).SelectedLevel.UpdateProgress(Completed, default));
            Assert.Equal($"Failed to find {Last} in Logic.Cubes group", error.Message);
        }

        using var restarted = new SmallGame(disk);
        Assert.Equal(1, restarted.Section(Last).NumberOfCompletedTasks);
    }

    [Fact]
    public void Selecting_a_section_again_is_announced_but_a_reset_that_keeps_it_is_not()
    {
        using var game = new SmallGame();
        var (section, heard) = (game.Section(First), 0);
        // Skip(1) drops the value delivered on subscribing, so only later announcements are
        // counted.
        section.Group.SelectedSection.Skip(1).Subscribe(_ => heard++);

        game.State.ResetState();
        section.Group.SelectSection(section);

        Assert.Equal(1, heard);
    }

    [Fact]
    public void Each_town_remembers_its_house_for_each_age()
    {
        using var game = new SmallGame();
        var house = game.Section("Sums.Plus.Race.Section1").Group;
        house.ThemeSection.SelectedSectionGroup = house;

        // The key holds both the age and the town, which keeps the choices apart; the value holds
        // the house alone.
        Assert.Equal(
            """{"SectionGroupId":"Race"}""",
            Prefs.GetEncryptedString("App.User.SelectedSectionGroup.AgeRange_From5To6.ThemeSection_Plus"));
        // The other town has a house called Race as well, and must not take over the choice.
        Assert.Null(game.Section("Sums.Times.Race.Section1").Group.ThemeSection.SelectedSectionGroup);
        game.State.SelectAgeRange(AgeRange.From7To8);
        Assert.Null(house.ThemeSection.SelectedSectionGroup);
        game.State.SelectAgeRange(AgeRange.From5To6);
        Assert.Same(house, house.ThemeSection.SelectedSectionGroup);
    }

    [Fact]
    public void Each_finished_section_earns_the_next_sticker_once_and_the_first_in_a_town_its_photo()
    {
        using var game = new SmallGame();
        // The last section is finished twice, and the second time must earn nothing.
        foreach (var id in (string[])[Last, Last, First, "Sums.Plus.Race.Section1"])
            game.Section(id).MarkAllLevelsAsCompleted();

        // The first section gets index 1 as the second sticker of its house, and no photo, since
        // its town already has one. Race starts again at 0.
        Assert.Equal(
            [$"SectionGroup {Last} 0", $"ThemeSection {Last} 0", $"SectionGroup {First} 1",
                "SectionGroup Sums.Plus.Race.Section1 0", "ThemeSection Sums.Plus.Race.Section1 0"],
            AchievementsRegistry.Load().CompletedAchievements
                .Select(earned => $"{earned.SectionKind} {earned.SectionId} {earned.PhotoIndex}"));
        // The fields sit one step higher in the tree than in TaskCompleted: sectionId is the town
        // here and subSectionId the house, not the section.
        Assert.Equal(
            "AchievementEarned cityId=Sums sectionId=Plus subSectionId=Race ageRange=From5To6 photoIndex=0", game.Events[^1]);
    }

    [Fact]
    public void An_achievement_from_an_old_save_is_an_archived_sticker()
    {
        using var game = new SmallGame();
        // The old entry has an id only. Its missing kind is read as SectionGroup.
        Prefs.SetEncryptedString("achievements.v2.0", """{"CompletedAchievements":[{"sectionIdAsString":"a.b.c"}]}""");

        var registry = AchievementsRegistry.Load();
        Assert.Equal(AchievementSectionKind.SectionGroup, registry.CompletedAchievements[0].SectionKind);
        // Marking another achievement saves the whole list, which rewrites the old entry in the
        // present form.
        registry.MarkAchievementAsCompleted(new(AchievementSectionKind.ThemeSection, "d.e.f", AgeRange.From7To8, 0));

        Assert.Equal(
            """
            {"CompletedAchievements":[
            {"sectionKindAsString":"SectionGroup","sectionIdAsString":"a.b.c","ageRangeAsString":null,
            "photoIndex":0,"isArchived":true},
            {"sectionKindAsString":"ThemeSection","sectionIdAsString":"d.e.f","ageRangeAsString":"From7To8",
            "photoIndex":0,"isArchived":false}]}
            """.ReplaceLineEndings(""),
            Prefs.GetEncryptedString("achievements.v2.0"));
    }
}
