using Tornaby.Client.Analytics;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Skins;

/// <summary>
/// A hero's looks, large: arrows step through its own look and its skins, each with its grade. An owned
/// skin is chosen at once; another is bought for gems or unlocked with a skin ticket of its grade; an
/// exclusive one is not for sale. A hero not yet owned can be freed here with a hero ticket.
/// </summary>
public sealed partial class SkinPanel : PopupMenuBase
{
    public const int SortingOrder = 19;

    public UnitName Hero { get; private set; }

    /// <summary>The skin shown; none for the hero's own look.</summary>
    public SkinInfo? currentSkinInfo { get; private set; }

    public SkinStage Stage { get; set; } = null!;

    public Text NameText { get; set; } = null!;

    public KitButton Previous { get; set; } = null!;

    public KitButton Next { get; set; } = null!;

    public Image[] Stars { get; set; } = [];

    public KitButton Choose { get; set; } = null!;

    public SceneObject Approved { get; set; } = null!;

    public KitButton Buy { get; set; } = null!;

    public KitButton Ticket { get; set; } = null!;

    public SceneObject Exclusive { get; set; } = null!;

    public KitButton HeroTicket { get; set; } = null!;

    /// <summary>The hero's worn look changed here; the deck dresses its models again.</summary>
    public static event Action<UnitName>? SkinChanged;

    public static SkinPanel Instance => World.FindFirst<SkinPanel>(includeInactive: true) ?? SkinPanelLayout.Build();

    /// <summary>Opens on the hero in the look it wears.</summary>
    public void Show(UnitName hero)
    {
        Hero = hero;
        OpenMenu("Deck");
        var worn = PlayerProfile.heros.TryGetValue(hero, out var owned) ? owned.skinID : null;
        SetHeroSkin(hero, SkinManager.GetSKinInfo(worn), 0);
    }

    /// <summary>An arrow: -1 the previous look, +1 the next, the hero's own look between the last skin and the first.</summary>
    public void OnSkinChanged(int step)
    {
        var skins = SkinManager.GetHeroSkins(Hero);
        if (skins.Length == 0)
        {
            return;
        }

        var position = currentSkinInfo is null ? 0 : 1 + Array.FindIndex(skins, s => s.skinID == currentSkinInfo.skinID);
        MenuAnalytics.Event("HeroDeck:Skin:" + (step < 0 ? "Previous:" : "Next:") + position + ":" + (currentSkinInfo?.skinID ?? Hero.ToString().ToLowerInvariant()));
        var next = (((position + step) % (skins.Length + 1)) + skins.Length + 1) % (skins.Length + 1);
        SetHeroSkin(Hero, next == 0 ? null : skins[next - 1], step);
    }

    /// <summary>Shows a look; a skin whose pack is missing waits behind the bar and shows itself when it comes.</summary>
    public void SetHeroSkin(UnitName hero, SkinInfo? skin, int step)
    {
        if (hero != Hero)
        {
            return;
        }

        currentSkinInfo = skin;
        NameText.Value = SkinDeals.LookName(hero, skin);
        if (skin is null)
        {
            Stage.ShowLive(hero, null, Art.Get(HeroFigures.For(hero)), step);
        }
        else if (SkinManager.GetSkinFigure(skin.skinID) is { } figure)
        {
            SkinManager.OnSkinSeen(skin.skinID);
            Stage.ShowLive(hero, skin.skinID, figure, step);
        }
        else
        {
            Stage.ShowProgressBar(skin.skinID);
        }

        // Only an owned skin of an owned hero is kept as the hero's look.
        if ((skin is null || PlayerProfile.HasSkin(skin.skinID)) && PlayerProfile.heros.TryGetValue(hero, out var owned) && owned.skinID != skin?.skinID)
        {
            SkinActions.Wear(hero, skin?.skinID);
            SkinChanged?.Invoke(hero);
        }

        SetBuyOrChooseButtons();
    }

    protected override void OnOpened()
    {
        var any = SkinManager.GetHeroSkins(Hero).Length > 0;
        Previous.Object.SetActive(any);
        Next.Object.SetActive(any);
    }

    protected override void Awake()
    {
        Frame!.CloseButton!.AddListener(CloseMenu);
        Frame.CancelArea!.AddListener(CloseMenu);
        Previous.AddListener(() => OnSkinChanged(-1));
        Next.AddListener(() => OnSkinChanged(1));
        Choose.AddListener(CloseMenu);
        Buy.AddListener(OnBuySkinClicked);
        Ticket.AddListener(OnSkinTicketClick);
        HeroTicket.AddListener(OnHeroTicketClick);
        Stage.Downloaded = skinID => SetHeroSkin(Hero, SkinManager.GetSKinInfo(skinID), 0);
    }
}
