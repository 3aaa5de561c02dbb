/*
 * Shows the menu's toast beside the quit box and the change-name popup, and asks
 * PagesAutomation.ToastCovers what it hides; an empty answer means nothing is covered. The cases
 * vary which came first, how far the popup had opened, the language and the menu beneath.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;

namespace Tornaby.Client.Tests.MenuFrame;

/// <summary>The menu's toast stands clear of every button and title the player can see, whichever came first.</summary>
[Collection("World")]
public sealed class ToastClearanceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AToast_LeavesTheQuitBoxButtonsClear(bool toastFirst)
    {
        using var rig = new MenuRig();
        rig.Step(20);
        if (toastFirst)
        {
            PageToast.Info("KEY_COMING_SOON");
            rig.Step(3);
        }

        rig.Menu.AskQuit();
        // With the toast first, the box opens while it is still up, so the toast has to give way
        // to buttons that came later.
        rig.Step(toastFirst ? 20 : 30);
        if (!toastFirst)
        {
            PageToast.Info("KEY_COMING_SOON");
        }

        rig.Step(20);
        Assert.Equal(Texts.Get("KEY_COMING_SOON"), rig.Menu.ScreenMessage!.Current);
        Assert.Equal("", PagesAutomation.ToastCovers());
    }

    [Theory]
    [InlineData(30, Language.EN, false)]
    [InlineData(2, Language.EN, false)]
    [InlineData(30, Language.FA, true)]
    [InlineData(30, Language.EN, false, true)]
    public void ARefusedName_ToastsClearOfSubmit(int settle, Language language, bool forced, bool fromSettings = false)
    {
        using var rig = new MenuRig(startLanguage: language);
        rig.Step(20);
        if (fromSettings)
        {
            MenuPopups.OpenSettings();
            rig.Step(30);
        }

        var popup = MenuPopups.OpenChangeName(forced: forced);
        rig.Step(settle);
        // Closing a forced popup is refused with a toast of its own, so the later refusal meets a
        // toast already on the page.
        if (forced)
        {
            popup.CloseMenu();
            rig.Step(20);
            Assert.Equal("", PagesAutomation.ToastCovers());
        }

        popup.m_ChangeNameInputField.Text = "abc";
        popup.OnButtonClicked();
        rig.Step(20);
        Assert.Equal(Texts.Get("KEY_NAME_CHANGE_LIMIT"), rig.Menu.ScreenMessage!.Current);
        Assert.Equal("", PagesAutomation.ToastCovers());
    }
}
