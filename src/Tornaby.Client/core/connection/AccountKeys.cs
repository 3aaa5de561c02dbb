using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>
/// Values of one account in the encrypted preferences: the key gets the account id appended, except
/// offline. The sign-in calls <see cref="UpdateUID"/> whenever the stored account id changes.
/// </summary>
public static class AccountKeys
{
    private static string? uid;

    public static string UID => uid ??= EncryptedPreferences.Default.GetString("UID");

    public static void UpdateUID() => uid = EncryptedPreferences.Default.GetString("UID");

    public static string Key(string key) => Constants.OfflineMode ? key : key + UID;

    public static void SetInt(string key, int value) => EncryptedPreferences.Default.SetInt(Key(key), value);

    public static int GetInt(string key, int fallback = 0) => EncryptedPreferences.Default.GetInt(Key(key), fallback);
}
