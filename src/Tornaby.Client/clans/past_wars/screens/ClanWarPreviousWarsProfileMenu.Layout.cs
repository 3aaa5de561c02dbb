/*
 * Builds the past wars tab as a scene tree and hands its pieces to the menu component. Build makes
 * the head, the two lists and the arrows, nests them in one hidden page under the parent, then
 * adds the component and fills its Parts. From there the component drives the tab: OnLoadContent
 * starts loading the wars, Update picks the row nearest LockPos, and OnInfoClick switches between
 * the views.
 */
using Tornaby.Client.Clans.Wars;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.PastWars.Screens;

public sealed partial class ClanWarPreviousWarsProfileMenu
{
    /// <summary>
    /// The tab: the head with the clan and the current war's numbers and the fighters button on the start side; the
    /// war list (or the fighters' ranking) beside it, with its arrows; the reading line a third down the list.
    /// </summary>
    public static ClanWarPreviousWarsProfileMenu Build(SceneObject parent, float width, float height)
    {
        var stats = ClanPastWarsStats.Build();
        var infoGroup = Ui.Button(Tone.Blue, "KEY_ClanWar_Participants", out var infoButton, ClanPastWarsStats.Width, IconKind.ClanWar).Named("PastWarsFighters");
        var back = Ui.Button(Tone.Blue, "KEY_PAST_WARS_BACK", out var backButton, ClanPastWarsStats.Width, IconKind.Back).Named("PastWarsBack").Hidden();
        var side = Ui.Column(stats.Object, infoGroup, back).Spaced(Theme.Space.Wide).Named("PastWarsSide");

        // The centred row keeps one wide gap on each side: head, one gap and list together take
        // the width less two gaps.
        var listWidth = width - ClanPastWarsStats.Width - (3 * Theme.Space.Wide);
        var warsNode = Ui.LazyList<ClanPastWarScrollrect, ClanPastWarItem, ClanWarInfo>(out var wars, listWidth, height, node => ClanPastWarItem.Build(node, listWidth - 30), loadCount: 5, margin: ClanPastWarItem.Height)
            .Named("PastWarsList");
        var fightersNode = Ui.LazyList<ClanPastWarInfoScrollrect, ClanPastWarInfoItem, ClanPastWarParticipant>(out var fighters, listWidth, height, node => ClanPastWarInfoItem.Build(node, listWidth - 30), loadCount: 10)
            .Named("PastWarsFightersList");
        var lockPos = new SceneObject("LockPos").AddComponent<RectTransform>();
        lockPos.Object.SetParent(warsNode, worldPositionStays: false);
        // Measured from the list's centre, a sixth of the height up is a third down from the top:
        // at height 600, 100 above the centre is 200 below the top edge.
        lockPos.AnchoredPosition = new System.Numerics.Vector2(0, height / 6);
        var up = Ui.Picture("menu/arrow-up", 56, 56).Named("PastWarsUp").Pin(Spot.TopRight, -8, -8).Hidden();
        var down = Ui.Picture("menu/arrow-down", 56, 56).Named("PastWarsDown").Pin(Spot.BottomRight, -8, 8).Hidden();
        up.SetParent(warsNode, worldPositionStays: false);
        down.SetParent(warsNode, worldPositionStays: false);
        var empty = Ui.Text(out _, Theme.Type.Body, Texts.Get("KEY_PAST_WARS_EMPTY")).Fitted(listWidth - 80).Named("PastWarsEmpty").Pin(Spot.Center).Hidden();
        var views = Ui.Box(listWidth, height, warsNode.Named("Wars"), fightersNode.Named("Fighters"), empty).Named("PastWarsViews");
        var root = Ui.Row(side, views).Spaced(Theme.Space.Wide).Named("PastWarsPage");
        Menus.Pages.PageUi.Mirrored(root);
        var page = Ui.Box(width, height, root.Pin(Spot.Center)).Named("PastWars").Hidden();
        page.SetParent(parent, worldPositionStays: false);

        var menu = page.AddComponent<ClanWarPreviousWarsProfileMenu>();
        // The triggers must stay Wars and Fighters, because OnLoadContent and OnInfoClick set them
        // by these names.
        var anim = Animate.OneViewPerTrigger(views, "Wars", ("Wars", "Wars"), ("Fighters", "Fighters"));
        // Update reads Parts without a null check, so it is filled before Build returns.
        menu.Parts = new Views(stats, wars, fighters, lockPos.Transform, up, down, infoButton, infoGroup, backButton, anim, empty);
        // Both buttons share one handler because it flips isInInfo, and ShowButtons then swaps
        // which of them is visible.
        infoButton.AddListener(menu.OnInfoClick);
        backButton.AddListener(menu.OnInfoClick);
        return menu;
    }
}
