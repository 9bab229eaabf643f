/*
 * Starts a level by its section id and number and lets it run six seconds, with two extra pictures
 * of the keypad and an enabled hint. The list and Make both build their level shots through Of, so
 * a listed level and a requested one are arranged alike.
 */
using Vantolo.Plumtide.Tasks;

namespace Plumtide.Driver;

/// <summary>Any level as "section id/level", a few seconds in; listed is the first of each mini-game.</summary>
sealed class LevelShots : IShotList
{
    /// <summary>
    /// DistinctBy keeps the first section it meets for each house, so the order of
    /// ListedSection.All decides which is shown.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        .. ListedSection.All.DistinctBy(section => section.House).Select(section => Of(section, level: 1)),
        new("keypad", game =>
        {
            game.StartLevel("Logic.Cubes.Section3", 9);
            game.Tap("answer");
            game.Run(1);
            game.Tap("2");
            game.Run(1);
        }),
        new("hint", game =>
        {
            game.StartLevel("Logic.Cubes.Section2", 2);
            Scenes.Find<Hint>(includeInactive: true)!.EnableHint();
            game.Run(2);
        }),
    ];

    /// <summary>
    /// "Logic.Cubes.Section3/9" splits into an id and level 9. An unknown id, level 0, a level past
    /// the section's last, or a different number of slashes gives null.
    /// </summary>
    public Shot? Make(string name) => name.Split('/') is [var id, var number] && int.TryParse(number, out var level)
        && ListedSection.All.FirstOrDefault(section => section.Id == id && level >= 1 && level <= section.Levels) is { } listed
        ? Of(listed, level)
        : null;

    static Shot Of(ListedSection section, int level) => new($"{section.Id}/{level}", game =>
    {
        game.StartLevel(section.Id, level);
        game.Run(6);
    });
}
