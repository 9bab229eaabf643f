namespace Oskary.Infrastructure;

/// <summary>A component that exists once a run, makes itself on first use and survives scene loads.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    static readonly PerRun<T> instance = new(CreateSingleton);

    public static T Instance => instance.Value;

    static T CreateSingleton() => Scenes.Persistent.Add($"{typeof(T).Name} (singleton)").Attach(new T());
}
