using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Buttons;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>The tournament's half of the main menu's event button: offered from the experience that shows it, outside the tutorial.</summary>
public sealed class MainMenuTournamentButton : MainMenuBaseButton
{
    public Image? buttonImage { get; set; }

    public override bool CanShow() => !Constants.isTutorial && PlayerProfile.experience >= InformationAsset.Instance.tournamentShowButtonXp;

    public override void OnButtonClick()
    {
        MenuManager.Instance?.GotoTournamentMenu();
        MainMenuButtonManager.Instance?.ClosePopUp();
    }
}
