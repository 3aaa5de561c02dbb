using System.Globalization;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Catalogue;
using Tornaby.Client.Shop.Chests;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Offers.Cards;

/// <summary>
/// What an arena bundle holds: its gems and gold by their pack pictures, its daily gems over their days, and one
/// content row for each of its chests, tools and boosts.
/// </summary>
public sealed class ArenaPackBigItem : Behaviour
{
    /// <summary>The rows of each kind a bundle can show.</summary>
    public const int RowsOfAKind = 3;

    public GemSubItem gemItem { get; private set; } = null!;

    public GoldSubItem goldItem { get; private set; } = null!;

    public DailyGemSubItem dailyGemItem { get; private set; } = null!;

    public ChestSubItem[] chestItems { get; private set; } = [];

    public USPSubItem[] uspItems { get; private set; } = [];

    public BoosterSubItem[] boosterItems { get; private set; } = [];

    /// <summary>The tile of the chest, tool and boost rows.</summary>
    public SceneObject extrasItem { get; private set; } = null!;

    public ShopBundlePack? bundle { get; private set; }

    public static ArenaPackBigItem Build()
    {
        var gem = GemSubItem.Build("GemSubItem", 240, 180, stacked: true);
        var gold = GoldSubItem.Build("GoldSubItem", 240, 180, stacked: true);
        var daily = DailyGemSubItem.Build("DailyGemSubItem", 240, 150, ContentRowLayout.Shape.Stacked);
        var rows = Ui.Column().Spaced(Theme.Space.Tight).Named("Rows");
        // The extras stand as the packs do, picture over name and count, so each keeps inside its tile's frame.
        const ContentRowLayout.Shape stacked = ContentRowLayout.Shape.Stacked;
        var chests = Rows(rows, i => ChestSubItem.Build("ChestSubItem" + Number(i), RowWidth, 84, shape: stacked).Object, o => o.GetComponent<ChestSubItem>()!);
        var tools = Rows(rows, i => USPSubItem.Build("USPSubItem" + Number(i), RowWidth, 84, stacked).Object, o => o.GetComponent<USPSubItem>()!);
        var boosts = Rows(rows, i => BoosterSubItem.Build("BoosterSubItem" + Number(i), RowWidth, 84, stacked).Object, o => o.GetComponent<BoosterSubItem>()!);
        var row = Ui.Row(Tile("Gems", gem.Object), Tile("Gold", gold.Object), Tile("DailyGems", daily.Object), Tile("Extras", rows))
            .Spaced(Theme.Space.Gap)
            .Named("Contents");
        var view = row.AddComponent<ArenaPackBigItem>();

        // The packs' pictures fill their tiles, as the packs of the gem and gold cards do.
        (gem.ContorlSize, gold.ContorlSize, daily.ContorlSize) = (false, false, false);
        (view.gemItem, view.goldItem, view.dailyGemItem) = (gem, gold, daily);
        (view.chestItems, view.uspItems, view.boosterItems, view.extrasItem) = (chests, tools, boosts, row.Find("Extras")!);
        return view;
    }

    private static T[] Rows<T>(SceneObject parent, Func<int, SceneObject> build, Func<SceneObject, T> view)
    {
        var made = new T[RowsOfAKind];
        for (var i = 0; i < made.Length; i++)
        {
            var row = build(i);
            row.SetParent(parent, worldPositionStays: false);
            made[i] = view(row);
        }

        return made;
    }

    // The extras' width: the inside of a tile's frame, within its stroke.
    private const float RowWidth = 220;

    private static SceneObject Tile(string name, SceneObject content)
    {
        var frame = Ui.Picture("shop/pack-glow", 256, 300).Named("Glow").Pin(Spot.Top, 0, 10);
        frame.GetComponent<Image>()!.PreserveAspect = false;
        var tile = Ui.Box(280, 420, frame, content.Pin(Spot.Center, 0, 0)).Named(name);
        var body = tile.AddComponent<PanelBody>();
        body.Kind = PanelKind.Toned;
        body.Tone = Tone.Violet;
        body.CornerRadius = Theme.Radius.Panel;
        return tile;
    }

    public void SetData(ShopBundlePack shopBundle)
    {
        ArgumentNullException.ThrowIfNull(shopBundle);
        bundle = shopBundle;

        // Chests: the single type once, else each element with its count; all with the bundle's arena.
        Hide(chestItems);
        if (shopBundle.chestType is { } single)
        {
            Show(chestItems, 0)?.SetData(single, true, shopBundle.arenaIndex, 1);
        }
        else
        {
            var shown = 0;
            foreach (var chest in shopBundle.chestArray)
            {
                if (chest.chestType is { } kind)
                {
                    Show(chestItems, shown++)?.SetData(kind, true, shopBundle.arenaIndex, chest.count);
                }
            }
        }

        Hide(uspItems);
        for (var i = 0; i < shopBundle.uspArray.Count; i++)
        {
            if (shopBundle.uspArray[i].uspType is { } tool)
            {
                Show(uspItems, i)?.SetData(tool, shopBundle.uspArray[i].count);
            }
        }

        Hide(boosterItems);
        for (var i = 0; i < shopBundle.boosterArray.Count; i++)
        {
            var boost = shopBundle.boosterArray[i];
            Show(boosterItems, i)?.SetData(boost.itemType, (int)(boost.coefficient ?? 1), (int)(boost.durationSeconds / 86_400));
        }

        extrasItem.SetActive(chestItems.Concat<Behaviour>(uspItems).Concat(boosterItems).Any(row => row.Object.ActiveSelf));
        var daily = shopBundle.dailyGemAmount is > 0;
        dailyGemItem.Object.Parent!.SetActive(daily);
        dailyGemItem.SetData(shopBundle.dailyGemAmount ?? 0, shopBundle.dailyGemDurationInDay ?? 0);
        // A bundle that names no amount gives its packs' whole amounts, as the server pays them.
        var gems = shopBundle.gemAmount ?? shopBundle.gemPack.gemAmount;
        gemItem.Object.Parent!.SetActive(gems > 0);
        gemItem.SetData(gems, (int)shopBundle.gemPack.gemPackType);
        var gold = shopBundle.goldAmount ?? shopBundle.goldPack.goldAmount;
        goldItem.Object.Parent!.SetActive(gold > 0);
        goldItem.SetData(gold, (int)shopBundle.goldPack.goldPackType);
    }

    private static void Hide<T>(T[] rows)
        where T : Behaviour
    {
        foreach (var row in rows)
        {
            row.Object.SetActive(false);
        }
    }

    // The row at that place, shown; none past the rows made.
    private static T? Show<T>(T[] rows, int index)
        where T : Behaviour
    {
        if (index >= rows.Length)
        {
            return null;
        }

        rows[index].Object.SetActive(true);
        return rows[index];
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
