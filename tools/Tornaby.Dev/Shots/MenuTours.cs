/*
 * Brings up main menu pieces that a plain sign-in would not show. Each tour reaches the menu
 * through ShotTours.MainMenu and then has PagesAutomation show the piece, with the update panels
 * described by JSON written into the tour.
 */
namespace Tornaby.Dev.Shots;

/// <summary>Pieces of the main menu no fresh player meets: the referral question and ready button, the "what's new" panels a sign-in may carry.</summary>
public static class MenuTours
{
    private const string Automation = "Tornaby.Client.Menus.Pages.PagesAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
        new("menu-toast", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "ShowToast", "KEY_COMING_SOON");
            client.Step(30);
        }),
        new("referral-question", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "AskForReferralCode");
            client.WaitForLive("ReferralAskSubmit");
            client.Step(30);
        }),
        new("referral-button-ready", client =>
        {
            ShotTours.MainMenu(client);
            // The button must be live before its ready state is set, as the state is shown on it.
            client.WaitForLive("ReferralButton");
            client.CallClient(Automation, "ShowReferralReady");
            client.Step(10);
        }),
        new("balance-panel", client =>
        {
            ShotTours.MainMenu(client);
            // A raw string, so the JSON needs no escaping, and the indentation of the closing
            // quotes is stripped from each line. The two entries differ in isPositive, so one
            // picture shows both kinds of change.
            client.CallClient(Automation, "ShowUpdatePanel", """
                {"updatePanelType":0,"uniqueID":"shots-balance","elapsedTime":60,"imageUrl":"","heroBalanceUpdateItems":[
                  {"unitName":0,"Description":["تیربار چنگیز تندتر شلیک می‌کند.","Changiz's machine gun fires faster."],"isPositive":true},
                  {"unitName":3,"Description":["تقی کمی کمتر درمان می‌کند.","Taghi heals a little less."],"isPositive":false}]}
                """);
            client.WaitFor(client.Text("KEY_BALANCE_UPDATE"));
            client.Step(30);
        }),
        new("new-hero-panel", client =>
        {
            ShotTours.MainMenu(client);
            client.CallClient(Automation, "ShowUpdatePanel", """{"updatePanelType":1,"uniqueID":"shots-hero","unitName":0}""");
            // The title waited for has to match updatePanelType: 1 goes with the new hero title
            // here, 0 with the balance title above.
            client.WaitFor(client.Text("KEY_NEW_HERO"));
            client.Step(30);
        }),
    ];
}
