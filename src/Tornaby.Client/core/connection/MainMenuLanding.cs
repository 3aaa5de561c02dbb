using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>
/// Where a sign-in lands until the main menu is built: it names the signed-in player and his public
/// id, and keeps the time check and the link's problem indicator running.
/// </summary>
public sealed class MainMenuLanding : Behaviour
{
    public Text PlayerText { get; private set; } = null!;

    public Text Heading { get; private set; } = null!;

    public static MainMenuLanding Build()
    {
        var root = Ui.Screen("Canvas",
            Ui.Backdrop("kit/harbour-dusk"),
            Ui.Panel(
                    Ui.Column(
                        Ui.Text(out var heading, Theme.Type.Body, Texts.Get("KEY_SIGNED_IN_AS")),
                        Ui.Text(out var player, Theme.Type.Title).Named("PlayerName"),
                        Ui.Button(Tone.Gold, "KEY_PLAY_BOT", out var play)))
                .Pin(Spot.Center));
        play.AddListener(Battle.Arena.BotBattleLaunch.Start);
        var landing = root.AddComponent<MainMenuLanding>();
        landing.PlayerText = player;
        landing.Heading = heading;
        root.AddComponent<TimeCheckAgent>();
        return landing;
    }

    protected override void Start()
    {
        Constants.LiveMode = true;
        if (ServerLink.Find() is null)
        {
            Constants.OfflineMode = true;
        }

        // Without a server nobody signed in: the landing says so instead of naming a player.
        var signedIn = !Constants.OfflineMode && PlayerProfile.UID.Length > 0;
        Heading.Value = Texts.Get(signedIn ? "KEY_SIGNED_IN_AS" : "KEY_PLAYING_OFFLINE");
        PlayerText.Object.SetActive(signedIn);
        PlayerText.Value = Constants.FormatInputString(PlayerProfile.playerName.Length > 0 ? PlayerProfile.playerName : PlayerProfile.HID);
    }
}
