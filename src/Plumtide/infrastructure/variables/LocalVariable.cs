namespace Oskary.Infrastructure.Variables;

/// <summary>An observable value on a scene object, shared by timelines, buttons and bindings.</summary>
public abstract class LocalVariable<T> : Component, IVariable<T>
{
    ReactiveProperty<T>? property;

    public T RuntimeInitialValue { get; init; } = default!;

    public T InitialValue => RuntimeInitialValue;

    public ReactiveProperty<T> Property => property ??= new(InitialValue);

    public T Value
    {
        get => Property.Value;
        set => Property.Value = value;
    }
}

public sealed class LocalBoolVariable : LocalVariable<bool>;

public sealed class LocalFloatVariable : LocalVariable<float>;
