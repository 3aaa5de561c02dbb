namespace Tornaby.Client.Core.Packs;

/// <summary>
/// Pack ids come from the server and become file names: only plain names are taken, so that no id
/// can reach outside its folder, nor name a device or lose its ending on a Windows file system.
/// </summary>
public static class PackNames
{
    private const int MaxLength = 128;

    private static readonly HashSet<string> Devices = new(StringComparer.OrdinalIgnoreCase)
    {
        "CON", "PRN", "AUX", "NUL",
        "COM0", "COM1", "COM2", "COM3", "COM4", "COM5", "COM6", "COM7", "COM8", "COM9",
        "LPT0", "LPT1", "LPT2", "LPT3", "LPT4", "LPT5", "LPT6", "LPT7", "LPT8", "LPT9",
    };

    /// <summary>
    /// Letters, digits, "_", "-" and "." (neither first nor last), at most 128 characters, and no device
    /// name ("con", "nul.pack"), which Windows opens as the device whatever the folder.
    /// </summary>
    public static bool IsPlain(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength || name[0] == '.' || name[^1] == '.')
        {
            return false;
        }

        foreach (var c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
            {
                return false;
            }
        }

        var dot = name.IndexOf('.', StringComparison.Ordinal);
        return !Devices.Contains(dot < 0 ? name : name[..dot]);
    }
}
