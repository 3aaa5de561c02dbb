using System.Security.Cryptography;

namespace Tornaby.Client.Core.Utilities;

/// <summary>Fresh masks for masked numbers; never zero, so no value is ever held as it is.</summary>
internal static class Masks
{
    public static int NextInt()
    {
        int mask;
        do
        {
            mask = RandomNumberGenerator.GetInt32(int.MinValue, int.MaxValue);
        }
        while (mask == 0);

        return mask;
    }
}
