using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    /// <summary>Asks whether to leave the game, with a red button to stay.</summary>
    public void AskQuit() => popupMessage.ShowMessage(
        Texts.Get("KEY_EXIT_TITLE"),
        Texts.Get("KEY_EXIT_GAME"),
        Texts.Get("KEY_EXIT_TITLE"),
        "",
        false,
        null,
        null,
        QuitGame,
        secButtonInfo: Texts.Get("KEY_CANCEL_NO"),
        secButtonRed: true);

    public void QuitGame() => Platform.Quit();

    /// <summary>Back to the start screen: closing the link leads there; offline it loads at once.</summary>
    public void ExitToConnectionScreen()
    {
        if (socketComponent is not null)
        {
            socketComponent.Close();
            return;
        }

        Constants.IsDisconnected = true;
        Scenes.Load(ClientApp.FirstScene);
    }
}
