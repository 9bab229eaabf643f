namespace Plumtide.Driver;

// A hand on the screen. It only posts events, so whatever lies on top gets them, as it would in the window.
public partial class Headless
{
    /// <summary>Where on the screen a person would aim at a node.</summary>
    public static Vec2 Aim(Node node) => Camera.ToScreen(node, node is Box box
        ? box.WorldRect.Center
        : node.Get<Collider>()?.Bounds.Center ?? node.Get<Renderer>()?.Bounds.Center ?? node.Position.XY);

    /// <summary>What a node and all under it take of the screen as drawn now, in pixels from the top left; empty if nothing is drawn.</summary>
    public static Rect Drawn(Node node)
    {
        var parts = node.Subtree().ToHashSet();
        Rect[] areas = [.. Stage.Look().Where(drawn => parts.Contains(drawn.By.Node)).Select(drawn => drawn.OnScreen)];
        return areas is [] ? default : areas.Aggregate((all, one) => all.Union(one));
    }

    /// <summary>Whether a node is on the screen with nothing in front of it.</summary>
    public static bool CanReach(Node node) => Screen.Rect.Contains(Aim(node)) && Input.NodeAt(Aim(node))?.IsUnder(node) == true;

    public void Press(Vec2 at) => Post(new InputEvent.PointerDown(OnScreen(at)));
    public void Release() => Post(new InputEvent.PointerUp(Input.Pointer));

    public void MoveTo(Vec2 to, int frames = 1)
    {
        var from = Input.Pointer;
        for (var i = 1; i <= frames; i++)
            Post(new InputEvent.PointerMoved(Vec2.Lerp(from, to, i / (float)frames)));
    }

    public void Tap(Vec2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Waits until a node is seen and can be reached, then taps it.</summary>
    public void Tap(Node node) => Tap(WhenReachable(node));

    /// <inheritdoc cref="Tap(Node)"/>
    public void Tap(Component component) => Tap(component.Node);

    /// <summary>Waits for a node of that name, then taps it.</summary>
    public void Tap(string name) => Tap(WaitFor(name));

    public void Drag(Vec2 from, Vec2 to, int frames = 12)
    {
        Press(from);
        MoveTo(OnScreen(to), frames);
        Release();
    }

    public void Drag(Node what, Node onto) => Drag(WhenReachable(what), Aim(onto));

    public void Wheel(Vec2 at, float notches)
    {
        MoveTo(at);
        Post(new InputEvent.Wheel((0, notches)));
    }

    public void Type(string text) => Post(new InputEvent.Text(text));
    public void Hit(Key key) => Post(new InputEvent.KeyDown(key));

    Vec2 WhenReachable(Node node)
    {
        // A node that draws nothing, such as a bare collider in an engine test, has nothing to be seen by.
        var drawn = node.Subtree().Any(part => part.Get<Renderer>() is not null);
        Until(() => (!drawn || Sight.Sees(node)) && CanReach(node), what: $"{node} to be seen and within reach");
        return Aim(node);
    }

    static Vec2 OnScreen(Vec2 point) =>
        Screen.Rect.Contains(point) ? point : throw new InvalidOperationException($"{point} is off the screen.");

    void Post(InputEvent happened)
    {
        Deliver(happened);
        Step();
    }
}
