namespace Plumtide.Driver;

/// <summary>Presses play, notes which singer's spotlight comes on, one after another, and taps them in that order.</summary>
public sealed class ChoirRobot : IRobot
{
    public string House => "MemoryChoir";

    public void Win(GameDriver game)
    {
        foreach (var singer in Listen(game))
            game.Tap(singer);
    }

    /// <summary>The singers in the order that they sang, once the choir has finished and the child may tap.</summary>
    public static List<Node> Listen(GameDriver game)
    {
        game.Tap("play");
        var spots = Scenes.Active.Root.GetAllInChildren<Sprite>().Where(sprite => sprite.Picture?.Name == "spot").ToList();
        var singers = Scenes.Active.Root.GetAllInChildren<Rig>().Select(rig => rig.Node).ToList();
        // A light counts as off once it has been out of sight for a while: a singer bobbing in it hides it now and then.
        var dark = spots.ToDictionary(spot => spot, _ => DarkFrames);
        var melody = new List<Node>();
        game.Until(() =>
        {
            foreach (var spot in spots)
            {
                var seen = Sight.Of(spot) is not null;
                if (seen && dark[spot] >= DarkFrames)
                    melody.Add(Under(spot, singers));
                dark[spot] = seen ? 0 : dark[spot] + 1;
            }
            return melody.Count > 0 && dark.Values.All(frames => frames >= DarkFrames) && singers.Any(Headless.CanReach);
        }, what: "the choir to finish singing");
        return melody;
    }

    const int DarkFrames = 12;

    // The singer who stands in the spotlight, as the two are seen.
    static Node Under(Sprite spot, List<Node> singers)
    {
        var x = Sight.Of(spot)!.At.X;
        return singers.MinBy(singer => Math.Abs((Sight.Of(singer)?.At.X ?? float.MaxValue) - x))!;
    }
}
