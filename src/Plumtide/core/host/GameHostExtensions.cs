/*
 * Turns a missing service into an exception that names the type, where GetService would return
 * null.
 */
namespace Vantolo.Ludra.Core;

public static class GameHostExtensions
{
    public static object GetRequiredService(this IGameHost gameHost, Type serviceType)
    {
        ArgumentNullException.ThrowIfNull(gameHost);
        ArgumentNullException.ThrowIfNull(serviceType);
        return gameHost.GetService(serviceType)
            ?? throw new InvalidOperationException($"No service registered for '{serviceType.FullName}' type");
    }

    /// <summary>
    /// The cast holds because RegisterService files each instance under its own TService.
    /// </summary>
    public static T GetRequiredService<T>(this IGameHost gameHost) => (T)gameHost.GetRequiredService(typeof(T));
}
