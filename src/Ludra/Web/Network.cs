using System.Net.NetworkInformation;

namespace Ludra;

public static class Network
{
    static readonly PerRun<bool?> forced = new();

    /// <summary>Whether the device has any network at all. Setting it overrules the device for this run.</summary>
    public static bool IsReachable
    {
        get => forced.Value ?? NetworkInterface.GetIsNetworkAvailable();
        set => forced.Value = value;
    }
}
