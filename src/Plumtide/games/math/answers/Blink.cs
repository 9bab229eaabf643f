namespace Vantolo.PT.Maths;

static class Blink
{
    /// <summary>Shows something plain, then lit, then plain, until the duration has passed. Times are in milliseconds.</summary>
    public static async Task Run(Action<bool> show, int duration, int step, CancellationToken token)
    {
        for (var (elapsed, isLit) = (0, false); elapsed <= duration && !token.IsCancellationRequested; elapsed += step, isLit = !isLit)
        {
            show(isLit);
            await Wait.Seconds(step / 1000f, token);
        }
    }
}
