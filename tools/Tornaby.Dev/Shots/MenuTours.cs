namespace Tornaby.Dev.Shots;

/// <summary>The referral pieces of the main menu: the question after the tutorial and the button with an award waiting.</summary>
public static class MenuTours
{
    private const string Automation = "Tornaby.Client.Menus.Pages.PagesAutomation";

    public static IReadOnlyList<ShotTour> All { get; } =
    [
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
            client.WaitForLive("ReferralButton");
            client.CallClient(Automation, "ShowReferralReady");
            client.Step(10);
        }),
    ];
}
