using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Clans.Wars.Screens;

public sealed partial class ClanWarLeaderBoardViewManager
{
    public const float Width = 1300f;

    /// <summary>The popup of the war page: the members and clans tabs over the board.</summary>
    public static ClanWarLeaderBoardViewManager Build()
    {
        var toggles = Ui.ToggleRow(out var toggle, 360, "KEY_ClanWar_Members", "KEY_ClanWar_Clans").Mirrored();
        var board = Board(Width, 620, out var list, out var scroller);
        var root = Ui.Screen("ClanWarLeaderBoard", Ui.Popup(Texts.Get("KEY_ClanWar_Board"), out var popup, Ui.Column(toggles, board).Spaced(Theme.Space.Gap), Width + 100));

        // A screen of its own over the whole menu, as the other popups are; it lives as long as the menu scene.
        root.GetComponent<Canvas>()!.SortingOrder = ClanWarHeroUpgradePopupManager.PopupOrder;
        var manager = popup.Object.AddComponent<ClanWarLeaderBoardViewManager>();
        (manager.frame, manager.tabs, manager.list, manager.scroller) = (popup, toggle, list, scroller);
        popup.CloseButton?.AddListener(manager.ClosePopUp);
        popup.CancelArea?.AddListener(manager.ClosePopUp);
        toggle.Listeners.Add(popup.Object);
        toggle.ToggleFunction = nameof(OnClanWarLeaderBoardToggle);
        return manager;
    }

    /// <summary>The board alone, under <paramref name="parent"/>: the War tab's members board in profile mode.</summary>
    public static ClanWarLeaderBoardViewManager BuildEmbedded(SceneObject parent, float width, float height)
    {
        var board = Board(width, height, out var list, out var scroller);
        board.SetParent(parent, worldPositionStays: false);
        var manager = board.AddComponent<ClanWarLeaderBoardViewManager>();
        (manager.list, manager.scroller, manager.calledFromProfileAndClanMenu) = (list, scroller, true);
        return manager;
    }

    // The list in its well and its pool of row views.
    private static SceneObject Board(float width, float height, out ListView list, out ClanWarLeaderBoardPopUpScroller scroller)
    {
        var board = Ui.List(out list, width, height, "KEY_ClanWar_NoBoard").Named("ClanWarBoardList");
        for (var i = 0; i < Pool; i++)
        {
            ClanWarLeaderBoardItem.Build(list.Content!, width - (2 * Theme.Space.Gap)).Object.SetActive(false);
        }

        scroller = board.AddComponent<ClanWarLeaderBoardPopUpScroller>();
        return board;
    }
}
