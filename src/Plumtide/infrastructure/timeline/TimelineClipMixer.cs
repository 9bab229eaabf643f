namespace Oskary.Timeline;

/// <summary>A mixer that drives a <typeparamref name="T"/>: the bound object itself, or a component of the bound node.</summary>
public abstract class TimelineClipMixer<T> : TimelineMixer where T : class
{
    /// <summary>The target of the latest step; none when it is gone.</summary>
    protected T? Target
    {
        get => field is Mortal { IsDestroyed: true } ? null : field;
        private set;
    }

    protected virtual T? GetController(object? boundObject) => boundObject as T ?? (boundObject as Node)?.Get<T>();

    protected abstract void Mix(T target);

    protected sealed override void Step(object? binding)
    {
        Target ??= GetController(binding);
        if (Target is { } target) Mix(target);
    }

    /// <summary>The settings of the last clip that has any weight.</summary>
    protected TSettings? LastActive<TSettings>() where TSettings : ClipSettings =>
        (TSettings?)Array.FindLast(Inputs, input => input.Weight > 0)?.Settings;

    /// <summary>The settings of the first of the heaviest clips; none when several clips together weigh too little.</summary>
    protected TSettings? Heaviest<TSettings>() where TSettings : ClipSettings
    {
        ClipInput? heaviest = null;
        var (count, total) = (0, 0f);
        foreach (var input in Inputs)
        {
            if (input.Weight > (heaviest?.Weight ?? 0)) heaviest = input;
            if (input.Weight > 0) (count, total) = (count + 1, total + input.Weight);
        }

        return count > 1 && 1 - total > heaviest!.Weight ? null : (TSettings?)heaviest?.Settings;
    }
}
