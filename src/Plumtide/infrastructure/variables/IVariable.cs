namespace Oskary.Infrastructure.Variables;

/// <summary>A settable value whose observers get the current value at once and then every change.</summary>
public interface IVariable<T>
{
    T InitialValue { get; }
    ReactiveProperty<T> Property { get; }
    T Value { get; set; }
}

public static class VariableExtensions
{
    extension<T>(IVariable<T> variable)
    {
        public bool HasValue => true;

        public IDisposable Subscribe(Action<T> observer) => variable.Property.Subscribe(observer);

        public void Reset() => variable.Value = variable.InitialValue;
    }
}
