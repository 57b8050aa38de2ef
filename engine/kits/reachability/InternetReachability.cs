using System.Net.NetworkInformation;
using NetCafe.Engine.Settings;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Kits.Reachability;

/// <summary>
/// Whether the machine can reach the internet: an up network interface that is not loopback.
/// Can be forced on or off (the --offline option, tests); the player's "play offline" setting
/// answers no unless an answer is forced.
/// </summary>
public static class InternetReachability
{
    private static bool? forced;

    public static bool IsOnline => forced ?? (!PlayerSettings.PlayOffline && HasUpInterface());

    /// <summary>Forces the answer; null goes back to asking the machine.</summary>
    public static void Force(bool? online) => forced = online;

    private static bool HasUpInterface()
    {
        try
        {
            foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
                if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
                    return true;
        }
        catch (NetworkInformationException)
        {
        }
        return false;
    }

    [StaticReset]
    internal static void Reset() => forced = null;
}
