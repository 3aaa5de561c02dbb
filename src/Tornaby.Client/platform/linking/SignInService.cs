using Tornaby.Engine;

namespace Tornaby.Client.Linking;

/// <summary>
/// The platforms' sign-in services as the game's own layer: the player names the identity in a sign-in
/// dialog; the identity is remembered on the device so that a later silent sign-in finds it, until the
/// player signs out. Nothing leaves the machine here; the identity goes only to the game server.
/// </summary>
public static class SignInService
{
    private static readonly HashSet<AccountLinker.LinkerType> SignedIn = [];

    /// <summary>
    /// Shows the interactive sign-in; the answer is the identity, or null when the player cancelled. Tests
    /// and tools answer in its place.
    /// </summary>
    public static Action<AccountLinker.LinkerType, Action<string?>> Interactive { get; set; } = SignInDialog.Ask;

    public static void Reset() => SignedIn.Clear();

    public static bool IsSignedIn(AccountLinker.LinkerType kind) => SignedIn.Contains(kind);

    /// <summary>The identity signed in before on this device, without asking.</summary>
    public static string? Remembered(AccountLinker.LinkerType kind) =>
        Preferences.Default.GetString(Key(kind), "") is { Length: > 0 } identity ? identity : null;

    /// <summary>Signs in silently when the device remembers an identity, else asks.</summary>
    public static void SignIn(AccountLinker.LinkerType kind, bool silentOnly, Action<string?> done)
    {
        if (Remembered(kind) is { } identity)
        {
            SignedIn.Add(kind);
            done(identity);
            return;
        }

        if (silentOnly)
        {
            done(null);
            return;
        }

        Interactive(kind, answer =>
        {
            var typed = answer?.Trim();
            if (string.IsNullOrEmpty(typed))
            {
                done(null);
                return;
            }

            SignedIn.Add(kind);
            Preferences.Default.SetString(Key(kind), typed);
            Preferences.Default.Save();
            done(typed);
        });
    }

    public static void SignOut(AccountLinker.LinkerType kind)
    {
        SignedIn.Remove(kind);
        Preferences.Default.DeleteKey(Key(kind));
        Preferences.Default.Save();
    }

    private static string Key(AccountLinker.LinkerType kind) => "signin_" + kind;
}
