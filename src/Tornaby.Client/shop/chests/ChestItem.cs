/*
 * Draws one catalogue chest as a card that is a button over its whole area. Build lays out the
 * picture, price and hidden info panel, then adds the animator from ChestViewMotion and the
 * visibility checker. SetData must follow, as Build leaves the texts blank and the picture a
 * silver chest. The animator's clips find the info panel by name and call OnInfoOpen and
 * OnInfoClose here by theirs.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Chests;

/// <summary>One chest of the Chests card: its name, the arena whose price it carries, its picture and its price in gems.</summary>
public sealed class ChestItem : Behaviour
{
    public const float Width = 300f;
    public const float Height = 380f;

    public Text titleText { get; set; } = null!;

    public Text arenaText { get; set; } = null!;

    public Text infoText { get; set; } = null!;

    public Image bigChestImage { get; set; } = null!;

    public Text priceText { get; set; } = null!;

    public KitButton buyButton { get; set; } = null!;

    public Animator animator { get; set; } = null!;

    public ShopItemVisibilityChecker? sivc { get; set; }

    public static ChestItem Build(string name)
    {
        // The name must stay ChestViewMotion.InfoName, because the fade clips address the panel by
        // it.
        var info = Ui.Box(Width - 30, 190,
                ShopCardArt.Wrapped(out var infoText, Width - 60, 170).Pin(Spot.Center))
            .Named(ChestViewMotion.InfoName)
            .Pin(Spot.Center, 0, 20);
        info.AddComponent<Image>().Color = Theme.Dimmer;
        // Starts transparent, as the info has to stay out of sight until "InfoEntrance" fades it
        // in.
        info.AddComponent<CanvasGroup>().Alpha = 0f;
        var node = Ui.Box(Width, Height,
                Ui.Text(out var title, Theme.Type.Small).Fitted(Width - 30).Pin(Spot.Top, 0, 16),
                Ui.Text(out var arena, Theme.Type.Small).Fitted(Width - 30).Pin(Spot.Top, 0, 56),
                Ui.Picture(ChestLooks.Closed(ChestType.Silver), 210, 180).Ref(out var picture).Pin(Spot.Center, 0, 14),
                info,
                Ui.Well(Ui.Row(Ui.Icon(IconKind.Gem, 38), Ui.Text(out var price, Theme.Type.Body).Fitted(Width - 110)).Spaced(4).Padded(6))
                    .Named("Price").Pin(Spot.Bottom, 0, 18))
            .Named(name);
        node.AddComponent<ButtonBody>().Tone = Tone.Blue;
        var view = node.AddComponent<ChestItem>();
        (view.titleText, view.arenaText, view.infoText, view.priceText) = (title, arena, infoText, price);
        view.bigChestImage = picture.GetComponent<Image>()!;
        view.buyButton = node.AddComponent<KitButton>();
        view.animator = ChestViewMotion.Add(node, turnsCards: false);
        view.sivc = node.AddComponent<ShopItemVisibilityChecker>();
        (view.sivc.targetRT, view.sivc.Section) = (node.Rect, NewShopAnalytics.ShopSection.Chest);
        return view;
    }

    public void SetData(ShopChest shopChest, int index, Action click)
    {
        // Old listeners go first: a view filled twice would otherwise run both the earlier and the
        // new click on one press.
        buyButton.RemoveAllListeners();
        buyButton.AddListener(click);
        sivc?.index = index;
        titleText.Value = ChestLooks.Name(shopChest.chestType);
        // The text key is built from the enum member's name, so Silver reads
        // "KEY_Silver_DESCRIPTION"; renaming a member breaks the lookup.
        infoText.Value = Texts.Get("KEY_" + shopChest.chestType + "_DESCRIPTION");
        // The player's arena is counted from 0 and shown from 1, so arena 0 reads as 1.
        arenaText.Value = Texts.Then("ARENA", " " + (PlayerProfile.arena + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        bigChestImage.Sprite = Art.Get(ChestLooks.Closed(shopChest.chestType));
        priceText.Value = ChestLooks.Number(shopChest.cost);
    }

    // The info clips call these on every view; a chest view has nothing to fade behind its info.
    public void OnInfoOpen()
    {
    }

    public void OnInfoClose()
    {
    }
}
