/*
 * Rates the device as Low, Medium or High from the operating system description, and derives an id
 * from the machine and user names. SetDeviceQuality picks the parser for the platform and stores
 * its rating in a static field, which GetDeviceQuality returns without computing anything. The id
 * shares no state with the rating.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Quorvint;

public static partial class Utility
{
    private const int ANDROID_LOW_API = 19;
    private const int ANDROID_MEDIUM_API = 23;
    private const int IOS_LOW_MAJOR = 6;
    private const int IOS_MEDIUM_MAJOR = 7;
    private const int ANDROID_API_DIGITS = 3;
    private const string IOS_PREFIX = "iPhone OS ";

    /// <summary>
    /// Stays Low until SetDeviceQuality has run.
    /// </summary>
    private static E_DeviceQuality _eDeviceQuality = E_DeviceQuality.Low;

    public enum E_DeviceQuality
    {
        Low = 0,
        Medium = 1,
        High = 2,
    }

    /// <summary>Rates the device from its operating system: old phones get lighter effects.</summary>
    public static void SetDeviceQuality()
    {
        var description = RuntimeInformation.OSDescription;
        if (OperatingSystem.IsAndroid())
        {
            _eDeviceQuality = AndroidQuality(description);
        }
        else if (OperatingSystem.IsIOS())
        {
            _eDeviceQuality = IosQuality(description);
        }
        else
        {
            _eDeviceQuality = E_DeviceQuality.High;
        }
    }

    public static E_DeviceQuality GetDeviceQuality() => _eDeviceQuality;

    /// <summary>
    /// Reads the three characters after the first dash as the API level: "-23 " parses to 23, since
    /// trailing space is allowed, and gives High. With no dash, fewer than three characters after
    /// it, or no valid number, the level is 0 and the rating Low.
    /// </summary>
    internal static E_DeviceQuality AndroidQuality(string description)
    {
        var dash = description.IndexOf('-', StringComparison.Ordinal);
        var level = 0;
        if (dash >= 0 && dash + 1 + ANDROID_API_DIGITS <= description.Length)
        {
            int.TryParse(description.AsSpan(dash + 1, ANDROID_API_DIGITS), NumberStyles.Integer,
                CultureInfo.InvariantCulture, out level);
        }
        return level < ANDROID_LOW_API ? E_DeviceQuality.Low
            : level < ANDROID_MEDIUM_API ? E_DeviceQuality.Medium
            : E_DeviceQuality.High;
    }

    internal static E_DeviceQuality IosQuality(string description)
    {
        // With the prefix gone, a leading 7 gives Medium; text that does not start with a digit
        // gives -1, so Low.
        var rest = description.Replace(IOS_PREFIX, string.Empty, StringComparison.Ordinal);
        var major = rest.Length > 0 && char.IsAsciiDigit(rest[0]) ? rest[0] - '0' : -1;
        return major <= IOS_LOW_MAJOR ? E_DeviceQuality.Low
            : major <= IOS_MEDIUM_MAJOR ? E_DeviceQuality.Medium
            : E_DeviceQuality.High;
    }

    /// <summary>A stable id of this device and user, the same on every run.</summary>
    public static string GetDeviceID()
    {
        var source = Encoding.UTF8.GetBytes(Environment.MachineName + "/" + Environment.UserName);
        // The hash makes 64 hex digits and the first 32 are kept; renaming the machine or user
        // changes the id.
        return Convert.ToHexStringLower(SHA256.HashData(source)).Substring(0, 32);
    }
}
