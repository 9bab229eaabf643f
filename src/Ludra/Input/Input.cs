namespace Ludra;

/// <summary>The one pointer (the mouse, or the first finger) and the keyboard.</summary>
public static class Input
{
    static readonly PerRun<State> state = new(() => new());

    /// <summary>On the screen, in pixels from the bottom left.</summary>
    public static Vec2 Pointer => state.Value.Router.Position;

    public static Vec2 PointerInWorld => Camera.Main.ScreenToWorld(Pointer);

    /// <summary>True for one frame for every press, however short it was.</summary>
    public static bool PointerWentDown => state.Value.WentDown;

    /// <summary>From the frame of a press up to, but without, that of its release: at least one frame for every press.</summary>
    public static bool IsPointerDown => state.Value.Router.IsDown;

    /// <summary>
    /// Whether blocking UI is under the pointer, or was when the press being held began. Polled game input checks it,
    /// as a press there went to the UI, even one that closed that UI.
    /// </summary>
    public static bool IsPointerOverUi => state.Value.Router.IsOverUi;

    /// <summary>Key presses, with their repeats.</summary>
    public static Observable<Key> Keys => state.Value.Keys;

    public static Observable<string> Typed => state.Value.Typed;

    /// <summary>Whether the window's owner should pass on a second finger. One that has only a mouse need not ask.</summary>
    public static bool MultiTouchEnabled { get => state.Value.MultiTouchEnabled; set => state.Value.MultiTouchEnabled = value; }

    public static bool KeyWentDown(Key key) => state.Value.KeysThisFrame.Contains(key);

    /// <summary>What a press at a point of the screen would reach: the front UI, else the front collider.</summary>
    public static Node? NodeAt(Vec2 point) => Picker.At(point).Node;

    /// <summary>Unscaled seconds since the last event of the pointer or the keyboard was taken, or since the start.</summary>
    public static float SecondsSinceInput => (float)(Time.UnscaledSinceStart - state.Value.LastTaken);

    /// <summary>Queues an event for the next frame.</summary>
    public static void Post(InputEvent happened) => state.Value.Queue.Enqueue(happened);

    sealed class State
    {
        public State()
        {
            Engine.Current.Schedule(FramePhase.Input, Pump);

            // The release may go to another window.
            Engine.Current.HasFocus.Where(focused => !focused).Subscribe(_ => Queue.Enqueue(new InputEvent.PointerUp(Router.Position)));
        }

        public Queue<InputEvent> Queue { get; } = new();
        public PointerRouter Router { get; } = new();
        public Subject<Key> Keys { get; } = new();
        public Subject<string> Typed { get; } = new();
        public HashSet<Key> KeysThisFrame { get; } = [];
        public bool MultiTouchEnabled { get; set; }
        public bool WentDown { get; private set; }
        public bool WentUp { get; private set; }
        public double LastTaken { get; private set; }

        // One press or release a frame; the rest wait their turn, so that code which polls sees each of them.
        void Pump()
        {
            WentDown = WentUp = false;
            KeysThisFrame.Clear();
            while (!WentDown && !WentUp && Queue.TryDequeue(out var happened))
                Take(happened);

            Router.Track();
            if (WentDown)
                Router.Press();
            else if (WentUp)
                Router.Release();
        }

        void Take(InputEvent happened)
        {
            LastTaken = Time.UnscaledSinceStart;
            switch (happened)
            {
                case InputEvent.PointerMoved(var position):
                    Router.Position = position;
                    break;
                case InputEvent.PointerDown(var position) when !Router.IsDown:
                    (Router.Position, WentDown) = (position, true);
                    break;
                case InputEvent.PointerUp(var position) when Router.IsDown:
                    (Router.Position, WentUp) = (position, true);
                    break;
                case InputEvent.Wheel(var delta):
                    Router.Scroll(delta);
                    break;
                case InputEvent.KeyDown(var key):
                    KeysThisFrame.Add(key);
                    Keys.OnNext(key);
                    break;
                case InputEvent.Text(var text):
                    Typed.OnNext(text);
                    break;
            }
        }
    }
}
