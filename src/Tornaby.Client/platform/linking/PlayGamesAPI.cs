using Tornaby.Engine.Core;

namespace Tornaby.Client.Linking;

/// <summary>The Play Games service: a silent sign-in first, the sign-in screen if that fails, then the player's e-mail.</summary>
public static class PlayGamesAPI
{
    /// <summary>Opens the achievements screen; the achievements feature sets where it leads.</summary>
    public static Action ShowAchievements { get; set; } = static () => Log.Info("achievements screen");

    public static bool IsAuthenticated() => SignInService.IsSignedIn(AccountLinker.LinkerType.Google);

    public static void GetUserEmail(Action<string, bool> callback) => SignIn(callback, interactive: true);

    /// <summary>The same; without <paramref name="interactive"/> a player not signed in gets no sign-in screen, only the failure.</summary>
    public static void GetUserEmail(bool interactive, Action<string, bool> callback) => SignIn(callback, interactive);

    public static void ShowAchievementUI() => ShowAchievements();

    public static void SignOut() => SignInService.SignOut(AccountLinker.LinkerType.Google);

    /// <summary>At start: a device linked before signs in silently.</summary>
    public static void Start()
    {
        if (AccountLinker.IsGoogleAccountLinked)
        {
            SignInService.SignIn(AccountLinker.LinkerType.Google, silentOnly: true, identity =>
            {
                if (identity is not null)
                {
                    Progression.Achievements.AchievementManager.ReportPendingAchievements();
                }
            });
        }
    }

    private static void SignIn(Action<string, bool> callback, bool interactive) =>
        SignInService.SignIn(AccountLinker.LinkerType.Google, silentOnly: !interactive, (identity, message) =>
        {
            if (identity is null && !interactive)
            {
                // Only asked quietly: not being signed in is no failure, and the player links from the settings.
                Log.Info("[GooglePlayGames] not signed in: " + message);
                callback("", false);
                return;
            }

            if (identity is null)
            {
                Log.Error("[GooglePlayGames] Sing In Failed: " + message);
                callback("", false);
                return;
            }

            callback(identity, true);

            // What was earned while signed out reaches the service now.
            Progression.Achievements.AchievementManager.ReportPendingAchievements();
        });
}
