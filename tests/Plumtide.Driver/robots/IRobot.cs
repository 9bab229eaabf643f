namespace Plumtide.Driver;

/// <summary>
/// Plays a mini-game as a child would: it works the answer out from what is shown, read through <see cref="Sight"/>, and uses only the pointer.
/// Every class that implements this is found by itself.
/// </summary>
public interface IRobot
{
    /// <summary>The id of the house whose levels it plays.</summary>
    string House { get; }

    /// <summary>From the start of a level to its last right move.</summary>
    void Win(GameDriver game);

    static IRobot For(string house) => Discover.All<IRobot>().FirstOrDefault(robot => robot.House == house)
        ?? throw new InvalidOperationException($"No robot plays the house '{house}'.");
}
