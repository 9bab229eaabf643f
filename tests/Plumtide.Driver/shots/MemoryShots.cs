namespace Plumtide.Driver;

/// <summary>The moments of the memory games that the start of a level, under its start screen, does not show.</summary>
sealed class MemoryShots : IShotList
{
    const string Picture = "Memory.MemoryPicture.Section", Apartments = "Memory.MemoryApartments.Section";

    public IEnumerable<Shot> Shots =>
    [
        new("memory/picture-photo", game =>
        {
            game.StartLevel(Picture + 3, 5);
            game.Run(1);
            game.Tap("start");
            game.Run(2.5f);
        }),
        new("memory/picture-crowd", game =>
        {
            game.StartLevel(Picture + 3, 5);
            game.Run(1);
            game.Tap("start");
            game.Run(2.5f);
            game.Tap("ready");
            game.Run(2);
        }),
        new("memory/apartments-rooms", game =>
        {
            game.StartLevel(Apartments + 3, 3);
            game.Run(1);
            game.Tap("start");
            game.Run(2.5f);
        }),
        new("memory/apartments-family", game =>
        {
            game.StartLevel(Apartments + 1, 2);
            game.Run(1);
            game.Tap("start");
            game.Run(2.5f);
        }),
        new("memory/apartments-question", game =>
        {
            game.StartLevel(Apartments + 3, 3);
            game.Run(1);
            game.Tap("start");
            game.Run(2.5f);
            game.Tap("ready");
            game.Run(2);
        }),
    ];
}
