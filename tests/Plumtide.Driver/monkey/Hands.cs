namespace Plumtide.Driver;

/// <summary>
/// A small child at the screen and the keyboard: seeded gestures, mostly at what can be pressed, some anywhere.
/// Everything goes in by the driver's pointer and keys, as the window would send it.
/// </summary>
public sealed class Hands
{
    static readonly Key[] Keys = Enum.GetValues<Key>();
    static readonly string[] Words = ["5", "1985", "Mia", "x", "0", "Zoë", "🦄🦄", "Wilhelmina-Rosalind Featherstonehaugh the Third", " "];

    readonly Random random;
    readonly (int Weight, Action<GameDriver> Gesture)[] gestures;

    public Hands(Random random)
    {
        this.random = random;
        gestures =
        [
            (46, game => game.Tap(Near(Target(game)))),
            (8, game => game.Tap(Anywhere())),
            (7, DoubleTap),
            (16, Drag),
            (5, Hold),
            (3, Mash),
            (4, game => game.Hit(Keys[random.Next(Keys.Length)])),
            (2, game => game.Type(Words[random.Next(Words.Length)])),
            (2, game => game.Wheel(Anywhere(), random.Next(-3, 4))),
            (4, Rest),
            (2, LoseFocus),
            (1, Minimise),

            // A quarter of the children also close the game now and then, as the system's quit does.
            (random.Next(4) == 0 ? 1 : 0, game => game.Engine.Quit()),
        ];
    }

    /// <summary>One gesture, and a moment after it in which the game takes it in.</summary>
    public void Act(GameDriver game)
    {
        var roll = random.Next(gestures.Sum(gesture => gesture.Weight));
        foreach (var (weight, gesture) in gestures)
        {
            if ((roll -= weight) >= 0)
                continue;
            gesture(game);
            break;
        }
        game.Step(random.Next(1, 8));
    }

    /// <summary>What can be pressed or dragged and is within reach now.</summary>
    public static List<Node> Pressable()
    {
        HashSet<Node> nodes = [];
        foreach (var button in Scenes.FindAll<Button>())
            if (button.AcceptsInput)
                nodes.Add(button.Node);
        object[] handlers = [.. Scenes.FindAll<IPress>(), .. Scenes.FindAll<IDrag>(), .. Scenes.FindAll<IPointerDown>()];
        foreach (var handler in handlers)
            if (handler is Component { IsActiveAndEnabled: true } component and not Selectable)
                nodes.Add(component.Node);
        return [.. nodes.Where(Headless.CanReach)];
    }

    Vec2 Target(GameDriver game) =>
        Pressable() is { Count: > 0 } nodes ? Headless.Aim(nodes[random.Next(nodes.Count)]) : Anywhere();

    Vec2 Anywhere() => (Between(1, Screen.Width - 1), Between(1, Screen.Height - 1));

    // A finger is not a point: land a little off the middle.
    Vec2 Near(Vec2 point) =>
        Vec2.Min(Vec2.Max(point + (Between(-24, 24), Between(-24, 24)), (1, 1)), (Screen.Width - 1, Screen.Height - 1));

    float Between(float from, float to) => from + (float)random.NextDouble() * (to - from);

    void DoubleTap(GameDriver game)
    {
        var at = Near(Target(game));
        game.Tap(at);
        game.Step(random.Next(1, 10));
        game.Tap(at);
    }

    // Onto something else that takes input, or let go anywhere.
    void Drag(GameDriver game)
    {
        var from = Near(Target(game));
        var to = random.Next(4) == 0 ? Anywhere() : Near(Target(game));
        game.Press(from);
        game.MoveTo(to, random.Next(3, 40));
        game.Release();
    }

    // Faster than the frames: the window queues them all at once, and the game takes a press or release a frame.
    void Mash(GameDriver game)
    {
        for (var taps = random.Next(2, 7); taps > 0; taps--)
        {
            var at = Near(Target(game));
            game.Deliver(new InputEvent.PointerDown(at));
            game.Deliver(new InputEvent.PointerUp(at));
        }
        game.Step();
    }

    void Hold(GameDriver game)
    {
        game.Press(Near(Target(game)));
        game.Run(Between(0.3f, 3));
        game.Release();
    }

    // The other window may take the focus in the middle of a press.
    void LoseFocus(GameDriver game)
    {
        if (random.Next(2) == 0)
            game.Press(Near(Target(game)));
        game.Engine.HasFocus.Value = false;
        game.Run(Between(0.1f, 3));
        game.Engine.HasFocus.Value = true;
        game.Release();
    }

    // Mostly a moment; sometimes the child wanders off.
    void Rest(GameDriver game) => game.Run(random.Next(16) == 0 ? Between(20, 120) : Between(0.3f, 3));

    void Minimise(GameDriver game)
    {
        game.Engine.IsSuspended.Value = true;
        game.Run(Between(0.5f, 4));
        game.Engine.IsSuspended.Value = false;
    }
}
