using SkiaSharp;

namespace Plumtide.Driver;

/// <summary>The engine with no window: a stepped clock, seeded randomness and the window's own input path. A logged error is a failure.</summary>
public partial class Headless : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    readonly List<LogEntry> unexpected = [];
    readonly Stage stage = new();
    int errorsAllowed;
    long stepped;
    long? deadline;

    public Headless(int seed = 1) : this(new EngineOptions { Seed = seed }) { }

    public Headless(EngineOptions options)
    {
        Engine = new(options with { WallClock = Clock });
        Advance = AdvanceUnseen;
        Log.Received += entry =>
        {
            Logged.Add(entry);
            if (entry.IsFailure && errorsAllowed == 0)
                unexpected.Add(entry);
        };
    }

    public Engine Engine { get; }
    public SteppedClock Clock { get; } = new();
    public List<LogEntry> Logged { get; } = [];

    /// <summary>Runs one frame. A tool that shows the game in a real window puts that window's frame here.</summary>
    public Action<float> Advance { get; set; }

    /// <summary>Delivers one input event. A tool may send it by way of a real window.</summary>
    public Action<InputEvent> Deliver { get; set; } = Input.Post;

    /// <summary>Builds a scene and runs its first frame.</summary>
    public Scene Show(Action<Scene> build) => Show(new SceneAsset("Test", build));

    public Scene Show(SceneAsset asset)
    {
        var scene = Scenes.Activate(asset.Build());
        Step();
        return scene;
    }

    /// <summary>
    /// Fails every step once so many seconds have been stepped from now, so that what cannot be won ends rather than hangs.
    /// Counted in frames, which a pause does not stop. Null lifts the limit.
    /// </summary>
    public void Limit(float? seconds)
    {
        deadline = seconds is { } limit ? stepped + (long)MathF.Ceiling(limit / FrameSeconds) : null;
        LimitSeconds = seconds;
    }

    /// <summary>The limit that was last set.</summary>
    public float? LimitSeconds { get; private set; }

    /// <summary>The seconds stepped since the engine started.</summary>
    public float Stepped => stepped * FrameSeconds;

    /// <summary>
    /// Whether the robots' eyes keep each frame stepped, as they must for a dwell before anything is seen. A tool that measures
    /// what a child's game costs closes them while no robot is about to look.
    /// </summary>
    public bool Watching { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (stepped >= deadline)
                throw new TimeoutException($"Over the time limit of {LimitSeconds} s in '{Scenes.Active.Name}'.");
            stepped++;
            Clock.Now += TimeSpan.FromSeconds(FrameSeconds);
            Advance(FrameSeconds);
            if (Watching)
                Sight.Keep();
            FailOnErrors();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds - 0.01f));

    /// <summary>Steps until a condition holds, and fails if it does not within a limit of game time.</summary>
    public void Until(
        Func<bool> condition, float seconds = 30, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * FrameSeconds > seconds)
                throw new TimeoutException($"Waited {seconds} s in '{Scenes.Active.Name}' for {what}");
            Step();
        }
    }

    /// <summary>Steps until a task has ended, and throws what it threw.</summary>
    public void Await(Task task, float seconds = 30)
    {
        Until(() => task.IsCompleted, seconds, "a task");
        task.GetAwaiter().GetResult();
    }

    /// <inheritdoc cref="Await(Task, float)"/>
    public T Await<T>(Task<T> task, float seconds = 30)
    {
        Await((Task)task, seconds);
        return task.Result;
    }

    /// <summary>Steps until an active component of a type is there.</summary>
    public T WaitFor<T>(Func<T, bool>? which = null, float seconds = 30) where T : class
    {
        T? found = null;
        Until(() => (found = Scenes.FindAll<T>().FirstOrDefault(which ?? (_ => true))) is not null, seconds, $"a {typeof(T).Name}");
        return found!;
    }

    /// <summary>Steps until an active node of a name is there.</summary>
    public Node WaitFor(string name, float seconds = 30)
    {
        Until(() => Find(name) is not null, seconds, $"a node '{name}'");
        return Find(name)!;
    }

    public Node? Find(string name) => Scenes.Active.Root.Subtree().Concat(Scenes.Persistent.Subtree()).FirstOrDefault(node => node.Name == name);

    /// <summary>Runs steps in which errors are allowed, and fails unless one of them has the given words.</summary>
    public void ExpectError(string words, Action steps)
    {
        var from = Logged.Count;
        errorsAllowed++;
        try
        {
            steps();
        }
        finally
        {
            errorsAllowed--;
        }

        if (!Logged.Skip(from).Any(entry => entry.IsFailure && entry.Message.Contains(words)))
            throw new InvalidOperationException($"No error with '{words}' was logged.");
    }

    /// <summary>Draws the screen to a PNG file.</summary>
    public void Save(string path, int width = 1280)
    {
        using var image = Stage.Capture(width, (int)(width * Screen.Height / Screen.Width));
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.AsSpan());
        FailOnErrors();
    }

    public virtual void Dispose()
    {
        stage.Dispose();
        Engine.Dispose();
        FailOnErrors();
    }

    void AdvanceUnseen(float seconds)
    {
        Engine.Step(seconds);

        // Often enough to meet a renderer that fails, seldom enough to cost little.
        if (Time.Frame % 30 == 0)
            stage.Record();
    }

    void FailOnErrors()
    {
        if (unexpected is not [var first, ..])
            return;

        unexpected.Clear();
        throw new LoggedError($"The game logged an error: {first.Message} {first.Context}\n{first.StackTrace}");
    }
}

/// <summary>The game itself failed, rather than what drove it.</summary>
public sealed class LoggedError(string message) : InvalidOperationException(message);

/// <summary>A wall clock that moves only when it is stepped or set.</summary>
public sealed class SteppedClock : TimeProvider
{
    public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override DateTimeOffset GetUtcNow() => Now;
}
