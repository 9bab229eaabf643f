namespace Oskary.Infrastructure.Extensions;

public static class ScriptlingExtensions
{
    public static void SetEnabled(this IEnumerable<Component> components, bool isEnabled)
    {
        foreach (var component in components) component.Enabled = isEnabled;
    }

    public static void SetLocaleScale(this IEnumerable<Component> components, Vec3 scale) =>
        components.Select(component => component.Node).SetLocalScale(scale);
}
