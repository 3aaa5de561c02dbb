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

    public static MainMenuLanding Build()
    {
        var root = Ui.Screen("Canvas",
            Ui.Backdrop("kit/harbour-dusk"),
            Ui.Panel(
                    Ui.Column(
                        Ui.Label("KEY_SIGNED_IN_AS", Theme.Type.Body),
                        Ui.Text(out var player, Theme.Type.Title).Named("PlayerName")))
                .Pin(Spot.Center));
        var landing = root.AddComponent<MainMenuLanding>();
        landing.PlayerText = player;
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

        PlayerText.Value = Constants.FormatInputString(PlayerProfile.playerName.Length > 0 ? PlayerProfile.playerName : PlayerProfile.HID);
    }
}
