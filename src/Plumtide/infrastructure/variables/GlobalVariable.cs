/*
 * Keeps an observable value in a per-run holder, which gets its property from Initialize; Value
 * and Property both read through that holder.
 */
namespace Oskary.Infrastructure.Variables;

/// <summary>An observable value shared by every scene that holds this object. Each run starts from the initial value.</summary>
public abstract class GlobalVariable<T> : IVariable<T>
{
    readonly PerRun<ReactiveProperty<T>> property;

    /// <summary>
    /// Hands over the method rather than its result, because InitialValue is only set after this
    /// constructor has run.
    /// </summary>
    protected GlobalVariable() => property = new(Initialize);

    /// <summary>
    /// Left unset, this is null for GlobalStringVariable and zero or false for the numeric and
    /// boolean ones.
    /// </summary>
    public T InitialValue { get; init; } = default!;

    public ReactiveProperty<T> Property => property.Value;

    public T Value
    {
        get => Property.Value;
        set => Property.Value = value;
    }

    protected virtual ReactiveProperty<T> Initialize() => new(InitialValue);
}

public sealed class GlobalBoolVariable : GlobalVariable<bool>;

public sealed class GlobalDateTimeVariable : GlobalVariable<DateTime>;

public sealed class GlobalFloatVariable : GlobalVariable<float>;

public sealed class GlobalIntegerVariable : GlobalVariable<int>;

public sealed class GlobalStringVariable : GlobalVariable<string>;

public sealed class GlobalVectorVariable : GlobalVariable<Vec3>;
