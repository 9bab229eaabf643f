namespace Ludra;

/// <summary>Steps the tweens of a run, oldest first.</summary>
static class TweenRunner
{
    static readonly PerRun<List<Tween>> Running = new(() =>
    {
        Engine.Current.Schedule(FramePhase.Tweens, Step);
        return [];
    });

    public static void Add(Tween tween) => Running.Value.Add(tween);

    static void Step()
    {
        var tweens = Running.Value;

        // A tween made by a callback or a resumed task gets its first step in the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            var tween = tweens[i];
            if (!IsRunning(tween)) continue;

            try
            {
                tween.Step();
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                tween.Kill();
            }
        }

        tweens.RemoveAll(tween => !IsRunning(tween));
    }

    static bool IsRunning(Tween tween) => tween is { IsActive: true, Parent: null };
}
