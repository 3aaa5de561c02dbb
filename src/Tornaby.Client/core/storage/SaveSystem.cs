using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Storage;

/// <summary>
/// Values that belong to one account, kept in the encrypted preferences under the caller's key with the
/// account id appended, so that several accounts on one device keep apart. Offline the bare key is used.
/// Whoever stores a new "UID" calls <see cref="UpdateUID"/> so later keys follow it.
/// </summary>
public static class SaveSystem
{
    public const string UIDKey = "UID";

    private static string? uid;

    /// <summary>The account id in per-account keys; read from the encrypted "UID" on first use.</summary>
    public static string UID => uid ??= Store.GetString(UIDKey, "");

    private static EncryptedPreferences Store => EncryptedPreferences.Default;

    /// <summary>The key a per-account value is stored under.</summary>
    public static string AccountKey(string inKey) => Constants.OfflineMode ? inKey : inKey + UID;

    public static void SetInt(string inKey, int inInt) => Store.SetInt(AccountKey(inKey), inInt);

    public static int GetInt(string inKey, int defaultInt) => Store.GetInt(AccountKey(inKey), defaultInt);

    public static void SetFloat(string inKey, float inFloat) => Store.SetFloat(AccountKey(inKey), inFloat);

    public static float GetFloat(string inKey, int defaultFloat) => Store.GetFloat(AccountKey(inKey), defaultFloat);

    public static void SetString(string inKey, string inString) => Store.SetString(AccountKey(inKey), inString);

    public static string GetString(string inKey, string defaultString) => Store.GetString(AccountKey(inKey), defaultString);

    public static bool HasKey(string inKey) => Store.HasKey(AccountKey(inKey));

    public static void DeleteKey(string inKey) => Store.DeleteKey(AccountKey(inKey));

    /// <summary>Writes the pending changes of both stores (they share one file).</summary>
    public static void Save() => Store.Save();

    /// <summary>Waits until what <see cref="Save"/> asked for is on the disk: for what must outlive a kill that comes next.</summary>
    public static void Flush() => Store.Backing.Flush();

    /// <summary>Erases every preference of the device, encrypted and plain, every account's keys too, and writes it.</summary>
    public static void DeleteAll()
    {
        Store.DeleteAll();
        Store.Backing.DeleteAll();
        Store.Backing.Save();
        uid = "";
    }

    /// <summary>Reads the account id again from the encrypted "UID".</summary>
    public static void UpdateUID() => uid = Store.GetString(UIDKey, "");

    /// <summary>Forgets the cached account id, for a store that was opened again (a new data folder).</summary>
    public static void Reset() => uid = null;
}
