using System.ComponentModel;
using System.Diagnostics;

namespace Plumtide.Desktop;

/// <summary>Hands an address to the desktop's own opener, as one argument and with no shell in between.</summary>
sealed class SystemLinkHandler : ILinkHandler
{
    public static ProcessStartInfo CommandFor(string address) =>
        OperatingSystem.IsWindows() ? new("rundll32.exe", ["url.dll,FileProtocolHandler", address])
        : new(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address]);

    public void Open(string address)
    {
        try
        {
            Process.Start(CommandFor(address))?.Dispose();
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Cannot open {address}: {error.Message}");
        }
    }
}
