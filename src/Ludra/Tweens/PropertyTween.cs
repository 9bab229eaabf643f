namespace Ludra;

/// <summary>Takes one property from the value it has at the first step to an end value.</summary>
sealed class PropertyTween<T>(Mortal? owner, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp)
    : Tween(owner, duration)
{
    T start = default!;

    protected override void Begin() => start = get();

    protected override void Apply(float progress) => set(progress == 1 ? end : lerp(start, end, progress));
}
