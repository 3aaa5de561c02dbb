namespace Tornaby.Client;

/// <summary>
/// Pack ids come from the server and become file names: only plain names are taken, so that no id
/// can reach outside its folder.
/// </summary>
public static class PackNames
{
    private const int MaxLength = 128;

    /// <summary>Letters, digits, "_", "-" and "." (not first), at most 128 characters.</summary>
    public static bool IsPlain(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Length > MaxLength || name[0] == '.')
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

        return true;
    }
}
