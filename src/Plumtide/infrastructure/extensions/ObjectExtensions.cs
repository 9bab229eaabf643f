namespace Oskary.Infrastructure.Extensions;

public static class ObjectExtensions
{
    /// <summary>Reads a member that is built on first use.</summary>
    public static T GetField<T>(this object target, Func<T?> fieldAccessor, Action initializationAction)
    {
        if (fieldAccessor() is { } value)
            return value;
        initializationAction();
        return fieldAccessor()!;
    }
}

public static class LudraObjectExteions
{
    /// <summary>Null for something destroyed, so that <c>?.</c> skips it.</summary>
    public static T? Checked<T>(this T? objectToCheck) where T : Mortal => objectToCheck.IsAlive() ? objectToCheck : null;
}

public static class ComponentExtensions
{
    /// <inheritdoc cref="GameObjectExtensions.GetChildren{T}(Node)"/>
    public static IEnumerable<T> GetChildren<T>(this Component component) where T : class => component.Node.GetChildren<T>();

    public static bool HasComponent<T>(this Component component) where T : class => component.Node.Get<T>() is not null;
}
