/*
 * Stages three moments of friendly battles in a clan chat. Each tour enters through InHarbour,
 * which joins the clan and waits for the friendly battle button, then polls FriendlyAutomation
 * until the wanted state is reached. The script does not touch the chat rows themselves.
 */
namespace Tornaby.Dev.Shots;

/// <summary>
/// Friendly battles in the resident clan's chat: a resident's open offer, the player's own offer waiting, and a
/// finished battle's row with its recording.
/// </summary>
public static class FriendlyTours
{
    private const string Friendly = "Tornaby.Client.Clans.Chat.FriendlyAutomation";
    private const string Clans = "Tornaby.Client.Clans.ClanAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("clan-friendly-offer", client =>
        {
            InHarbour(client);
            // The tour does nothing to create this offer, so it can only poll until the count
            // rises above zero.
            client.WaitUntilLive(c => (int)c.CallClient(Friendly, "Offers")! > 0, "a resident's friendly offer", 30);
            client.StepSeconds(1f);
        }),
        new("clan-friendly-waiting", client =>
        {
            InHarbour(client);
            client.Click("FriendlyBattleButton");
            client.WaitUntilLive(c => (bool)c.CallClient(Friendly, "OwnOfferOpen")!, "the own offer open", 15);
            client.StepSeconds(1f);
        }),
        new("clan-friendly-result", client =>
        {
            InHarbour(client);
            client.CallClient(Friendly, "StageResult");
            // StageResult returning is not taken as proof; the tour waits until at least one
            // battle counts as Finished.
            client.WaitUntilLive(c => (int)c.CallClient(Friendly, "InState", "Finished")! > 0, "the finished battle in the chat", 10);
            client.StepSeconds(1.5f);
        }),
    ];

    /// <summary>
    /// Membership is checked before the button, so a failed join is reported as such and not as a
    /// missing control.
    /// </summary>
    private static void InHarbour(Pilot.PilotClient client)
    {
        ClanTours.JoinHarbour(client);
        client.WaitUntilLive(c => (bool)c.CallClient(Clans, "InClan")!, "the own clan", 15);
        client.WaitFor("FriendlyBattleButton", 15);
    }
}
