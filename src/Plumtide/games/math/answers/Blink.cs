namespace Vantolo.PT.Maths;

static class Blink
{
    /// <summary>Shows something plain, then lit, then plain, until the duration has passed. Times are in milliseconds.</summary>
    public static async Task Run(Action<bool> show, int duration, int step, CancellationToken token)
    {
        for (var steps = 0; steps * step <= duration && !token.IsCancellationRequested; steps++)
        {
            show(steps % 2 == 1);
            await Wait.Seconds(step / 1000f, token);
        }
    }
}
