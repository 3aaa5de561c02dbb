/*
 * Shows the player's recent battles in a popup that is built once and found again on later
 * openings. OnOpened either shows the list already held in currentData or asks MenuManager for it;
 * that answer goes to onDataFetched, which stores the list and sizes the scroll. The scroll then
 * hands a row index and a row object to OnFillItemUI, which binds one battle to the row along with
 * the share dialog that the rows have in common.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.History;

/// <summary>The player's own recent battles; the first answer is kept for later openings of the menu scene.</summary>
public sealed class BattleLogMenu : PopupMenuBase
{
    public const int SortingOrder = 30;
    public const int RowViews = 5;

    /// <summary>The list's height, leaving the popup room for the note under it.</summary>
    private const float ListHeight = BattleLists.Height - 60f;

    public LimitedInfiniteScroll scroll { get; set; } = null!;

    public SceneObject EmptyText { get; set; } = null!;

    public ShareBattleDialog shareBattleDialog { get; set; } = null!;

    /// <summary>
    /// Null means no answer has been stored yet, while an empty list means an answer held no
    /// battles; OnOpened sends a request only for null.
    /// </summary>
    public List<BattleLog>? currentData { get; private set; }

    public static BattleLogMenu Open()
    {
        // Inactive objects are searched too, so a hidden menu is found with its list; missing it
        // would build a second menu and fetch again.
        var menu = World.FindFirst<BattleLogMenu>(includeInactive: true) ?? Build();
        menu.OpenMenu("NONE");
        return menu;
    }

    public void onDataFetched(JSONObject data)
    {
        // The list is replaced whole, so a second call shows the new battles instead of adding to
        // the old ones.
        currentData = BattleLists.Read(data);
        scroll.Object.SetActive(true);
        EmptyText.SetActive(currentData.Count == 0);
        scroll.OnItemIndexChangedEvent = OnFillItemUI;
        scroll.CalcContentSize(currentData.Count, 0f);
    }

    public void OnFillItemUI(int index, SceneObject row)
    {
        // An index outside the list leaves the row untouched: with 3 battles, index 3 or -1 does
        // nothing.
        if (currentData is { } list && index >= 0 && index < list.Count)
        {
            row.GetComponent<BattleLogItemUI>()!.Init(list[index], shareBattleDialog, false, null, null, null);
        }
    }

    protected override void OnOpened()
    {
        scroll.Object.SetActive(false);
        EmptyText.SetActive(false);
        if (currentData is not null)
        {
            // The fill handler needs no setting here, because currentData is non-null only after
            // onDataFetched, which sets it.
            scroll.Object.SetActive(true);
            EmptyText.SetActive(currentData.Count == 0);
            scroll.CalcContentSize(currentData.Count, 0f);
            return;
        }

        MenuManager.Instance?.FetchMyBattleLog(answer =>
        {
            // The answer can come after the menu was destroyed with its scene, and its scroll and
            // text must not be touched then.
            if (this.Exists())
            {
                onDataFetched(answer);
            }
        });
    }

    private static BattleLogMenu Build()
    {
        var root = Ui.Screen("BattleLogMenu",
            Ui.Popup(Texts.Get("KEY_BATTLE_LOG"), out var frame,
                Ui.Column(
                    Ui.Box(BattleLists.Width, ListHeight,
                        Ui.LimitedList(out var list, BattleLists.Width, ListHeight, RowViews, BattleLogItemLayout.Build).Fill(),
                        Ui.Label("KEY_BATTLE_LOG_EMPTY", Theme.Type.Body).Named("Empty").Pin(Spot.Center).Hidden().Ref(out var empty)),

                    // Bot battles run on the device and leave the server nothing to list or replay: say so, or a
                    // player fresh from them reads the list as lost.
                    Ui.Label("KEY_BATTLE_LOG_NOTE", Theme.Type.Muted).Named("OnlineOnly").Fitted(BattleLists.Width)),
                BattleLists.Width + 140f));
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        // The component sits on the popup's frame, not on the screen root. Its properties start as
        // null, so each one must be assigned here before Open calls OpenMenu.
        var menu = frame.Object.AddComponent<BattleLogMenu>();
        menu.Frame = frame;
        menu.scroll = list;
        menu.EmptyText = empty;
        menu.shareBattleDialog = ShareBattleDialog.Build(null, inTv: false);
        frame.CloseButton!.AddListener(menu.CloseMenu);
        frame.CancelArea!.AddListener(menu.CloseMenu);
        return menu;
    }
}
