using System.Net.NetworkInformation;

namespace Engine.Platform;

/// <summary>Whether the device has a network: the OS's report of any up interface besides loopback.</summary>
public static class NetworkReachability
{
    /// <summary>When set, <see cref="IsReachable"/> returns it instead of asking the OS (tests and scripts).</summary>
    public static bool? Override { get; set; }

    /// <summary>True when any network interface other than loopback is up. Asks the OS on every read.</summary>
    public static bool IsReachable => Override ?? AnyInterfaceUp();

    static bool AnyInterfaceUp()
    {
        try
        {
            foreach (var adapter in NetworkInterface.GetAllNetworkInterfaces())
                if (adapter.OperationalStatus == OperationalStatus.Up && adapter.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
            return false;
        }
        catch (NetworkInformationException e)
        {
            Log.Warn($"network state unknown ({e.Message}); treating it as unreachable");
            return false;
        }
    }
}
