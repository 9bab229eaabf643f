using System.Diagnostics.CodeAnalysis;

namespace Ludra;

/// <summary>A node or a component: something that can be destroyed while others still hold it. Its properties stay readable.</summary>
public abstract class Mortal
{
    CancellationTokenSource? lifetime;

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Cancelled on destruction, after the last disable.</summary>
    public CancellationToken DestroyToken => lifetime?.Token ?? (IsDestroyed ? new(canceled: true) : (lifetime = new()).Token);

    private protected void CancelDestroyToken()
    {
        if (lifetime is not null)
            Log.Guard(lifetime, static source => source.Cancel());
    }
}

public static class MortalExtensions
{
    /// <summary>Neither null nor destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Mortal? mortal) => mortal is { IsDestroyed: false };

    /// <summary>Disposes a subscription when its owner is destroyed.</summary>
    public static T Until<T>(this T subscription, Mortal owner) where T : IDisposable
    {
        owner.DestroyToken.UnsafeRegister(static state => ((IDisposable)state!).Dispose(), subscription);
        return subscription;
    }
}
