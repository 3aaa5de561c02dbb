using Tornaby.Client.Core;
using Tornaby.Engine;
using Tornaby.Engine.Storage;

namespace Tornaby.Client;

/// <summary>
/// The global flags of the running client: live or offline, how the next socket close is handled, the
/// scene the loading screen goes to, the tutorial flag. Plain statics of the game thread.
/// </summary>
public static partial class Constants
{
    public const string VOICES_ASSET_BUNDLE_PREFIX = "voices_bundle_";

    /// <summary>Screen width over height above which the screen counts as long.</summary>
    public const float RefAspect = 1.8277777f;

    public static DebugLevel debugLevel = DebugLevel.ciritical;

    /// <summary>The development build switch: off in every build this client ships.</summary>
    public static bool isInDevelopment;

    /// <summary>The game server's host when none was saved; empty means no server (offline play).</summary>
    public static string DefaultServerAddress = "";

    public static string DefaultServerPort = "443";

    /// <summary>Set once the start scene's connection begins and when the main menu starts.</summary>
    public static bool LiveMode;

    /// <summary>True until a connection to a server begins; per-account keys then carry no account id.</summary>
    public static bool OfflineMode = true;

    /// <summary>The link was lost or given up: the next start scene shows the connection-problem box.</summary>
    public static bool IsDisconnected
    {
        get => Core.Link.LinkHost.IsDisconnected;
        set => Core.Link.LinkHost.IsDisconnected = value;
    }

    /// <summary>The next socket close is expected: it clears this instead of marking the link lost.</summary>
    public static bool NoDisconnectDialog
    {
        get => Core.Link.LinkHost.NoDisconnectDialog;
        set => Core.Link.LinkHost.NoDisconnectDialog = value;
    }

    /// <summary>The next socket close reloads the start scene even inside a battle.</summary>
    public static bool ForceReload
    {
        get => Core.Link.LinkHost.ForceReload;
        set => Core.Link.LinkHost.ForceReload = value;
    }

    public static string customArenaID = "";

    public static string nextScene = "ConnectionScreen";

    public static string lastScene = "ConnectionScreen";

    public static bool tutorialStatusCashed;

    public static bool _TutorialStatus;

    public static bool isDirectBuyAvailable;

    public static bool isXsollaBuyAvailable;

    public static bool isTriedAndFailedGameCenterLogin;

    /// <summary>Never switched on: the cameras keep the whole screen.</summary>
    public static bool LetterBoxingEnabled;

    public static string? sortedDeck;

    public static System.Numerics.Vector2 GemParticlePos;

    public static System.Numerics.Vector2 GoldParticlePos;

    /// <summary>Where the next experience gain flies from into the top bar; taken by that gain alone.</summary>
    public static System.Numerics.Vector2 xpParticlePos;

    /// <summary>The scene the loading screen loads next; setting it remembers the active scene as the last.</summary>
    public static string NextScene
    {
        get => nextScene;
        set
        {
            nextScene = value;
            lastScene = Scenes.ActiveName;
        }
    }

    public static string LastScene
    {
        get => lastScene;
        set => lastScene = value;
    }

    /// <summary>
    /// Whether the tutorial still has steps: read once from the stored step (default 1, 0 = finished)
    /// and cached; writing sets the cache only, the step itself is stored by its owners.
    /// </summary>
    public static bool TutorialStatus
    {
        get
        {
            if (!tutorialStatusCashed)
            {
                _TutorialStatus = EncryptedPreferences.Default.GetInt("TutorialStatus", 1) != 0;
                tutorialStatusCashed = true;
            }

            return _TutorialStatus;
        }
        set
        {
            _TutorialStatus = value;
            tutorialStatusCashed = true;
        }
    }

    public static bool isTutorial => TutorialStatus && !OfflineMode;

    public static bool DEBUG(DebugLevel level) => debugLevel >= level;
}
