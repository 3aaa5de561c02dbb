using System.Globalization;
using System.Numerics;
using Tornaby.Client.Analytics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Shop.Packs;

/// <summary>
/// A shop card of packs in a snapping row: a view per pack of the shop's list, made once and kept, each watched for
/// the analytics and handed its pack and what a tap does; the row sets itself up once its page shows.
/// </summary>
public abstract class PackRowShopItem<TView, TPack> : BaseShopItem
    where TView : Behaviour
{

    public SceneObject itemParent { get; set; } = null!;

    public SnappingDotedScrollBarScrollRect SnappingDotedScrollRect { get; set; } = null!;

    public List<TView> items { get; } = [];

    /// <summary>The packs the shop sells now.</summary>
    protected abstract IReadOnlyList<TPack> Packs { get; }

    /// <summary>The views' names start with this; the number of the pack follows.</summary>
    protected abstract string ViewName { get; }

    protected abstract NewShopAnalytics.ShopSection AnalyticsSection { get; }

    protected abstract TView BuildView(string name);

    /// <summary>Gives a view its pack, its place and its tap, and the watcher it was made with.</summary>
    protected abstract void SetView(TView view, ShopItemVisibilityChecker checker, TPack pack, int index, Action tapped);

    /// <summary>The row of pack views across a card of <paramref name="height"/> in <paramref name="section"/>'s frame.</summary>
    protected static (SceneObject Node, SnappingDotedScrollBarScrollRect Carousel) Frame(string name, ShopSection section, float height)
    {
        var row = Ui.Carousel(out var carousel, ShopCardLook.Width - 220, new Vector2(GemPackItem.Width, GemPackItem.Height));
        return (ShopCardLook.Frame(name, section, height, row), carousel);
    }

    /// <summary>The card on its frame, holding its row, with the shop cards' motion.</summary>
    protected static TCard Attach<TCard>(SceneObject node, SnappingDotedScrollBarScrollRect carousel)
        where TCard : PackRowShopItem<TView, TPack>, new()
    {
        var card = node.AddComponent<TCard>();
        card.itemParent = carousel.GetComponent<ScrollRect>()!.Content!.Object;
        card.SnappingDotedScrollRect = carousel;
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        return card;
    }

    public override void Init(ShopSection section, int priority)
    {
        base.Init(section, priority);
        var packs = Packs;
        for (var i = 0; i < packs.Count; i++)
        {
            if (items.Count < i + 1)
            {
                var view = BuildView(ViewName + i.ToString(CultureInfo.InvariantCulture));
                var checker = view.Object.AddComponent<ShopItemVisibilityChecker>();
                (checker.targetRT, checker.Section) = (view.Object.Rect, AnalyticsSection);
                view.Object.SetParent(itemParent, worldPositionStays: false);
                items.Add(view);
            }

            var index = i;
            SetView(items[i], items[i].Object.GetComponent<ShopItemVisibilityChecker>()!, packs[i], i, () => OnBuy(index));
        }

        for (var i = items.Count - 1; i >= packs.Count; i--)
        {
            items[i].Object.Destroy();
            items.RemoveAt(i);
        }

        SnappingDotedScrollRect.InitWhenShown();
    }
}
