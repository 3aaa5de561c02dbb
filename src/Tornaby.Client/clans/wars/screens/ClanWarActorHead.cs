using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>
/// One hero's tile among the collected heroes: black without a war level, grey at a war level the player does not
/// own the hero for, white when it counts for him, glowing when an upgrade of his own would raise it in the war.
/// </summary>
public sealed class ClanWarActorHead : Behaviour
{
    public enum ColorState
    {
        Black = 0,
        Gray = 1,
        white = 2,
    }

    public TileViews Views { get; set; } = null!;

    public UnitName unitName { get; private set; }

    public ClanWarInfo? clanWarInfo { get; private set; }

    public ColorState colorState { get; private set; }

    public bool isinit { get; private set; }

    public ClanWarCollectedHerosMenu? Menu { get; set; }

    public static ClanWarActorHead Build()
    {
        var node = Ui.Box(150, 190,
            Ui.Picture("figures/hero-gunner", 140, 140).Ref(out var head).Named("ActorHeadImage").Pin(Spot.Top),
            Ui.Icon(Kit.Draw.IconKind.Plus, 44).Named("UpgradeableGlow").Pin(Spot.TopRight).Hidden(),
            Ui.Icon(Kit.Draw.IconKind.Close, 44).Named("NotFound").Pin(Spot.TopLeft).Hidden(),
            Ui.Bar(out var bar, 140, Tone.Green, 18).Named("BarBG").Pin(Spot.Bottom, 0, 30),
            Ui.Text(out var level, Theme.Type.Small).Fitted(150).Named("CollectedCountText").Pin(Spot.Bottom)).Named("ClanWarActorHead");
        // The portrait takes the tile's presses: the tile itself draws nothing.
        head.GetComponent<Image>()!.RaycastTarget = true;
        var button = node.AddComponent<KitButton>();
        var tile = node.AddComponent<ClanWarActorHead>();
        tile.Views = new TileViews(head.GetComponent<Image>()!, node.FindDeep("UpgradeableGlow")!, node.FindDeep("NotFound")!, bar, node.FindDeep("BarBG")!, level);
        button.AddListener(tile.OnClicked);
        return tile;
    }

    public void Init(UnitName inName, ClanWarInfo info)
    {
        clanWarInfo = info;
        unitName = inName;
        Object.Name = "ClanWarActorHead " + inName;
        Views.Head.Sprite = Art.Has("heroes/" + inName + "/portrait") ? Art.Get("heroes/" + inName + "/portrait") : Art.Get("figures/hero-gunner");
        if (info.GetCollectedHero(inName, false) is { } war)
        {
            var count = info.GetCollectedHeroCount(inName);
            var next = info.GetNextLevelCollectedCardsCount(inName);
            Views.Bar.Value = next <= 0 || count >= next ? 1f : (float)count / next;
            Views.Level.Value = Constants.FormatString(string.Format(CultureInfo.InvariantCulture, TC.GetUIString("LEVEL"), war.heroLVL));
            if (PlayerProfile.IsHeroCollected(inName, false))
            {
                Makewhite(info.IsCollectedHeroUpgradeble(inName));
            }
            else
            {
                MakeGray();
            }
        }
        else
        {
            Views.Level.Value = "";
            MakeBlack();
        }

        isinit = true;
    }

    public void Makewhite(bool upgardeable)
    {
        colorState = ColorState.white;
        Views.Head.Color = Color.White;
        Views.BarObject.SetActive(true);
        Views.NotFound.SetActive(false);
        Views.Glow.SetActive(upgardeable);
        Views.Level.Color = Theme.TextGold;
    }

    public void MakeGray()
    {
        colorState = ColorState.Gray;
        Views.Head.Color = new Color(0.45f, 0.45f, 0.5f);
        Views.BarObject.SetActive(true);
        Views.NotFound.SetActive(true);
        Views.Glow.SetActive(false);
        Views.Level.Color = Theme.TextMuted;
    }

    public void MakeBlack()
    {
        colorState = ColorState.Black;
        Views.Head.Color = new Color(0.05f, 0.05f, 0.08f);
        Views.BarObject.SetActive(false);
        Views.NotFound.SetActive(false);
        Views.Glow.SetActive(false);
    }

    public void OnHeroOrAbilityUpgraded(UnitName hero, CardType cardType)
    {
        if (isinit && hero == unitName && clanWarInfo is { } info)
        {
            Init(unitName, info);
        }
    }

    /// <summary>
    /// Where the heroes must scroll (0 bottom, 1 top) for this tile to stand whole in view, or -1 when it already
    /// does. The tile's row is what moves inside the scrolled content.
    /// </summary>
    public float CalcScrollPos()
    {
        var row = Object.Parent;
        var content = row?.Parent;
        if (row is null || content?.Parent is not { } viewport || Menu?.Views.List.Scroll is not { } scroll)
        {
            return -1f;
        }

        var rowRect = row.Rect.WorldRect;
        var y = rowRect.Center.Y - content.Rect.WorldRect.YMax;
        return ScrollTarget(content.Rect.WorldRect.Height, viewport.Rect.WorldRect.Height, rowRect.Height, y, scroll.VerticalNormalizedPosition);
    }

    /// <summary>
    /// With the content <paramref name="H"/> high in a view <paramref name="V"/> high, a tile <paramref name="h"/> high
    /// whose centre stands <paramref name="y"/> from the content's top (negative downwards), at the scroll position
    /// <paramref name="p"/>: -1 when the tile and a small margin are in view, else the position that brings it in.
    /// </summary>
    public static float ScrollTarget(float H, float V, float h, float y, float p)
    {
        var d = H - V;
        if (d <= 0)
        {
            return -1f;
        }

        var top = (h / 2) + H + y + 15;
        var bottom = top - h - 30;
        if (V + (d * p) >= top && d * p <= bottom)
        {
            return -1f;
        }

        return V + (d * p) < top ? (top - V) / d : bottom / d;
    }

    protected override void Start()
    {
        PlayerProfile.OnHeroOrAbilityUpgradedEvent += OnHeroOrAbilityUpgraded;
        PlayerProfile.OnHeroCardsCollectedEvent += OnHeroOrAbilityUpgraded;
        PlayerProfile.OnHeroCardsPurchasedEvent += OnHeroOrAbilityUpgraded;
    }

    protected override void OnDestroy()
    {
        PlayerProfile.OnHeroOrAbilityUpgradedEvent -= OnHeroOrAbilityUpgraded;
        PlayerProfile.OnHeroCardsCollectedEvent -= OnHeroOrAbilityUpgraded;
        PlayerProfile.OnHeroCardsPurchasedEvent -= OnHeroOrAbilityUpgraded;
    }

    private void OnClicked()
    {
        switch (colorState)
        {
            case ColorState.Black:
                Warn("KEY_clanWar_HeroNotCollected_Warning");
                break;
            case ColorState.Gray:
                Warn("KEY_clanWar_HeroNotCollectedindeck_Warning");
                break;
            default:
                Menu?.OnActoreHeadCleacked(CalcScrollPos(), unitName);
                break;
        }
    }

    private static void Warn(string key) => MenuManager.Instance?.ScreenMessage?.ShowMessage(Texts.Get(key), Constants.redColor, 1f, 0.8f);

    /// <summary>The tile's parts.</summary>
    public sealed record TileViews(Image Head, SceneObject Glow, SceneObject NotFound, ProgressBar Bar, SceneObject BarObject, Text Level);
}
