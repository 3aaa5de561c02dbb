using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Main;
using Tornaby.Client.Progression.Gems.Screens;

namespace Tornaby.Client.Progression.Gems;

/// <summary>Hangs the daily gem on the main page: its button beside the navigation, and the timer of the time-limited kind.</summary>
public static class DailyGemScreens
{
    public static void Install()
    {
        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
    }

    private static void FillMain(MainPage main)
    {
        var button = DailyGemButton.Build();
        button.Object.Pin(Spot.TopLeft, 262, 215);
        button.Object.SetParent(main.Object, worldPositionStays: false);
        _ = DailyGemTimer.Instance;
    }
}
