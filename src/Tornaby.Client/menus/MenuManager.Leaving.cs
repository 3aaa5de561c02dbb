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
}
