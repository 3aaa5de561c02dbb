using Tornaby.Engine.Storage;

namespace Tornaby.Client.Linking;

/// <summary>
/// The platforms' sign-in services as the game's own layer: the player names the identity in a sign-in
/// dialog together with the pass phrase that proves it; both are remembered on the device (the phrase in
/// the encrypted preferences) so that a later silent sign-in finds them, until the player signs out.
/// Nothing leaves the machine here; the identity and its phrase go only to the game server.
/// </summary>
public static class SignInService
{
    private static readonly HashSet<AccountLinker.LinkerType> SignedIn = [];

    /// <summary>
    /// Shows the interactive sign-in; the answer is the identity with its pass phrase, or null when the
    /// player cancelled. Tests and tools answer in its place.
    /// </summary>
    public static Action<AccountLinker.LinkerType, Action<SignInAnswer?>> Interactive { get; set; } = SignInDialog.Ask;

    public static void Reset() => SignedIn.Clear();

    public static bool IsSignedIn(AccountLinker.LinkerType kind) => SignedIn.Contains(kind);

    /// <summary>The identity signed in before on this device, without asking.</summary>
    public static string? Remembered(AccountLinker.LinkerType kind) =>
        Preferences.Default.GetString(Key(kind), "") is { Length: > 0 } identity ? identity : null;

    /// <summary>The pass phrase of the identity signed in on this device; empty when there is none.</summary>
    public static string Secret(AccountLinker.LinkerType kind) => EncryptedPreferences.Default.GetString(SecretKey(kind), "");

    /// <summary>The failure message of a sign-in the player declined.</summary>
    public const string Cancelled = "cancelled";

    /// <summary>Signs in silently when the device remembers an identity, else asks.</summary>
    public static void SignIn(AccountLinker.LinkerType kind, bool silentOnly, Action<string?> done) =>
        SignIn(kind, silentOnly, (identity, _) => done(identity));

    /// <summary>The same sign-in; a failure also says why (<see cref="Cancelled"/> when the player declined).</summary>
    public static void SignIn(AccountLinker.LinkerType kind, bool silentOnly, Action<string?, string> done)
    {
        if (Remembered(kind) is { } identity)
        {
            SignedIn.Add(kind);
            done(identity, "");
            return;
        }

        if (silentOnly)
        {
            done(null, "not signed in");
            return;
        }

        Interactive(kind, answer =>
        {
            if (answer is null)
            {
                done(null, Cancelled);
                return;
            }

            var typed = answer.Identity.Trim();
            if (string.IsNullOrEmpty(typed) || string.IsNullOrEmpty(answer.Secret))
            {
                done(null, "no identity or pass phrase");
                return;
            }

            SignedIn.Add(kind);
            Preferences.Default.SetString(Key(kind), typed);
            Preferences.Default.Save();
            EncryptedPreferences.Default.SetString(SecretKey(kind), answer.Secret);
            done(typed, "");
        });
    }

    public static void SignOut(AccountLinker.LinkerType kind)
    {
        SignedIn.Remove(kind);
        Preferences.Default.DeleteKey(Key(kind));
        Preferences.Default.Save();
        EncryptedPreferences.Default.DeleteKey(SecretKey(kind));
    }

    private static string Key(AccountLinker.LinkerType kind) => "signin_" + kind;

    private static string SecretKey(AccountLinker.LinkerType kind) => "signin_secret_" + kind;
}
