using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.League.Screens;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.League.Boosts;

/// <summary>
/// The main shop's event-league boost card: today's boost tiles in the event's colours, while the event runs past
/// its announcement; its countdown is the time to the next event day's offers, and none in the last chance.
/// </summary>
public sealed class NewEventLeagueBoostShopItem : BaseShopItem
{
    public const float Height = 720f;

    public LeagueBoostTiles tiles { get; private set; } = null!;

    public Text infoText { get; private set; } = null!;

    public bool reload { get; private set; }

    public static BaseShopItem Build()
    {
        var tiles = LeagueBoostTiles.Build();
        var info = Ui.Text(out var text, Theme.Type.Body).Width(ShopCardLook.Width - 200);
        text.Wrap = true;
        var node = ShopCardLook.Frame("LeagueBoostCard", ShopSection.Offers, Height, Ui.Column(info, tiles.Object).Spaced(Theme.Space.Gap));
        var card = node.AddComponent<NewEventLeagueBoostShopItem>();
        (card.tiles, card.infoText) = (tiles, text);
        card.animator = ShopCardMotion.Add(node);
        card.canvasGroup = node.GetComponent<CanvasGroup>();
        return card;
    }

    /// <summary>Whether the shop shows the card: a running event past its announcement.</summary>
    public static bool Shows() => PlayerProfile.eventLeague is { RemainingTime: > 0, RemainingAnnounceTime: <= 0 } && InformationAsset.Instance.eventLeagueConfig is not null;

    public override void Init(ShopSection section, int priority)
    {
        base.Init(section, priority);
        if (!Shows())
        {
            NewShopManager.Current?.RemoveItem(ShopItem.EventLeagueBoosts);
            return;
        }

        tiles.Init(reload);
        // The event's colours tint the card when they read as colours; else it keeps the shop's look.
        if (Object.GetComponent<Kit.Draw.PanelBody>() is { } panel && Color.TryParseHtml(InformationAsset.Instance.eventLeagueConfig?.customizationSettings?.shopItemBgBotColor, out _))
        {
            panel.Tone = Tone.Violet;
        }

        infoText.Value = Texts.Format("EVENT_BOOSTPACK_INFO", LeagueTexts.Raw("EVENT_BOOSTPACK_NAME"), LeagueTexts.Raw("CURRENCY"));
    }

    public override int GetRemainigTime() => PlayerProfile.eventLeague is { } league && !league.IsLastChance ? league.BoostsBuyRemainingTime : 0;

    public void OnEventLeagueCurrencyBoostsReload()
    {
        reload = true;
        Init(Section, Priority);
    }

    protected override void Start() => PlayerProfile.OnEventLeagueCurrencyBoostsReloadEvent += OnEventLeagueCurrencyBoostsReload;

    protected override void OnDestroy() => PlayerProfile.OnEventLeagueCurrencyBoostsReloadEvent -= OnEventLeagueCurrencyBoostsReload;
}
