using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Pages.Topbar;

/// <summary>The top bar's tree: level badge, name and experience bar at the left; gold and gems at the right.</summary>
public static class TopBarLayout
{
    public const float NameWidth = 360f;

    /// <summary>Room kept at the right edge for the menu's own drop-down button.</summary>
    public const float RightRoom = 230f;

    public const float GoldWidth = 300f;
    public const float GemWidth = 260f;
    public const float MoneyTop = 30f;

    /// <summary>How far from the right edge the gain toast ends: just left of the gold counter.</summary>
    public const float GainSlotRight = RightRoom + Theme.Space.Edge + GemWidth + GoldWidth + (2 * AddWidth) + (3 * Theme.Space.Gap);

    /// <summary>The room each chip's green button takes beside its amount.</summary>
    public const float AddWidth = Theme.Size.ChipHeight - 4 + Theme.Space.Tight;

    public static UpFrameManager Build(SceneObject parent)
    {
        var root = Ui.Node("TopBar").Fill();
        root.SetParent(parent, worldPositionStays: false);

        var badge = Ui.Card(Tone.Blue, Ui.Text(out var level, Theme.Type.Title, "1").Width(70)).Named("LevelBadge");
        var player = Ui.Well(
                Ui.Row(
                        badge,
                        Ui.Column(
                                Ui.Text(out var name, Theme.Type.Body).Fitted(NameWidth).Named("PlayerName"),
                                Ui.Bar(out var xpBar, NameWidth, Tone.Blue, 34).Named("XpBar"))
                            .Spaced(4))
                    .Spaced(Theme.Space.Gap)
                    .Padded(Theme.Space.Tight))
            .Named("Player")
            .Pin(Spot.TopLeft, Theme.Space.Edge, 24);
        player.GetComponent<PanelBody>()!.RaycastTarget = true;
        var profileButton = player.AddComponent<KitButton>();
        player.SetParent(root, worldPositionStays: false);

        var money = Ui.Row(
                Ui.Chip(IconKind.Coin, out var gold, out var addGold, GoldWidth).Named("Gold"),
                Ui.Chip(IconKind.Gem, out var gem, out var addGem, GemWidth).Named("Gems"))
            .Spaced(Theme.Space.Gap)
            .Named("Money")
            .Pin(Spot.TopRight, RightRoom + Theme.Space.Edge, MoneyTop);
        money.SetParent(root, worldPositionStays: false);

        // The green buttons lead to the shop's gold and gem packs, where there is a shop.
        addGold.Object.Named("AddGold").SetActive(MenuPages.Has(MenuState.Shop));
        addGem.Object.Named("AddGems").SetActive(MenuPages.Has(MenuState.Shop));
        addGold.AddListener(() => MenuManager.Instance?.GoToShopCoinSection());
        addGem.AddListener(() => MenuManager.Instance?.GoToShopGemSection());

        var bar = root.AddComponent<UpFrameManager>();
        bar.xpLevelText = level;
        bar.xpBar = xpBar;
        bar.playerNameText = name;
        name.RichText = false;
        bar.goldText = gold;
        bar.gemText = gem;
        bar.goldImage = money.GetChild(0);
        bar.gemImage = money.GetChild(1);
        bar.xpImage = badge;
        bar.ProfileButton = profileButton;
        return bar;
    }
}
