/*
 * Lays out one prize as a picture beside its label, mirrored for right-to-left reading. Build
 * chooses a flat picture by kind and hands it to Drawn, which may stack a model render over it,
 * while Name supplies the label. Each helper looks the prize up again in the current league's
 * config, so the same nth has to reach all of them for picture, render and label to agree.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Core;

namespace Tornaby.Client.League.Screens;

/// <summary>One kind of prize the league pays, as the story lists them: its picture (a new hero or a skin drawn from its model) and its name.</summary>
public static class LeaguePrizeRow
{
    public const float Height = 96f;

    /// <summary>A kind's row; <paramref name="nth"/> picks which of the league's heroes, exclusive skins or custom items it shows.</summary>
    public static SceneObject Build(EventReward kind, ChestType? chest, float width, bool rightToLeft, int nth = 0)
    {
        // A null chest counts as Wooden, here and in Name. Kinds without an arm of their own,
        // skins among them, take the last one, where the hero icon covers a missing picture.
        var picture = kind switch
        {
            EventReward.Chest => Ui.Picture("chests/" + (chest ?? ChestType.Wooden), 84, 84),
            EventReward.Gem => Ui.Icon(IconKind.Gem, 72),
            EventReward.Gold => Ui.Icon(IconKind.Coin, 72),
            EventReward.NewHero when Nth(InformationAsset.Instance.eventLeagueConfig?.newHeroes, nth) is { } hero => HeroPicture(hero),
            _ => Ui.Picture(LeagueRewardLooks.Picture(kind, Skin(kind, nth)) ?? "menu/icon-heroes", 84, 84),
        };
        picture = Drawn(picture, kind, nth);
        var label = Ui.Text(out var name, Theme.Type.Body, Name(kind, chest, nth)).Fitted(width - 140);
        LeagueTexts.Align(name, rightToLeft);
        var row = rightToLeft ? Ui.Row(label, picture) : Ui.Row(picture, label);
        // The object's name tells rows apart and leaves out a null chest and an nth of 0: "Prize
        // Gem", "Prize Chest Wooden", "Prize ExclusiveSkin 2".
        return Ui.Box(width, Height, row.Spaced(Theme.Space.Gap).Pin(rightToLeft ? Spot.Right : Spot.Left)).Named("Prize " + kind + (chest is { } c ? " " + c : "") + (nth > 0 ? " " + nth : ""));
    }

    /// <summary>
    /// Arm order matters: a skin with a known name reads "title: name", one without falls through
    /// to its kind's title alone, and a kind with no title key ends as cards. Custom item ids are
    /// padded to two digits, so id 3 asks for the key ending in 03.
    /// </summary>
    private static string Name(EventReward kind, ChestType? chest, int nth) => kind switch
    {
        EventReward.NewHero when Nth(InformationAsset.Instance.eventLeagueConfig?.newHeroes, nth) is { } hero => Progression.RoadArt.HeroName(hero),
        EventReward.CustomItem => LeagueTexts.Get("EVENT_CUSTOM_ITEM_TITLE_" + Nth(InformationAsset.Instance.eventLeagueConfig?.customItemIdList, nth).ToString("00", System.Globalization.CultureInfo.InvariantCulture)),
        EventReward.Chest => ChestLooks.Name(chest ?? ChestType.Wooden),
        EventReward.Gem => Texts.Get("EVENT_PRIZE_GEM"),
        EventReward.Gold => Texts.Get("EVENT_PRIZE_GOLD"),
        EventReward.Skin or EventReward.ExclusiveSkin when Progression.Skins.SkinManager.GetSkinName(Skin(kind, nth)) is { Length: > 0 } skin =>
            Texts.Then(LeagueRewardLooks.TitleKey(kind) is { Length: > 0 } key ? key : "KEY_NEWSKIN", ": " + skin),
        _ when LeagueRewardLooks.TitleKey(kind) is { Length: > 0 } key => Texts.Get(key),
        _ => Texts.Get("EVENT_PRIZE_CARDS"),
    };

    // The skin a row pictures: the league's nth exclusive skin, or the first skin its shop sells.
    private static string? Skin(EventReward kind, int nth) =>
        kind == EventReward.ExclusiveSkin && Nth(InformationAsset.Instance.eventLeagueConfig?.exclusiveSkinIds, nth) is { } exclusive ? exclusive
        : InformationAsset.Instance.eventLeagueConfig?.eventShopItems is { } shop
            ? shop.normalItems.Concat(shop.premiumItems).FirstOrDefault(item => item.type == kind)?.skinId
            : null;

    // A new hero or a skin is drawn from its model over its picture, which stands in until the rig draws.
    private static SceneObject Drawn(SceneObject picture, EventReward kind, int nth)
    {
        // The bounds are checked here and not through Nth, which gives a value type's default past
        // the end, and that could not be told from a real hero.
        var heroes = InformationAsset.Instance.eventLeagueConfig?.newHeroes;
        var hero = kind == EventReward.NewHero && heroes is not null && nth < heroes.Count ? heroes[nth] : (UnitName?)null;
        // A skin id that SkinManager has no info for counts as none, so its row keeps the flat
        // picture.
        var skin = kind is EventReward.Skin or EventReward.ExclusiveSkin && Skin(kind, nth) is { } named && Progression.Skins.SkinManager.GetSKinInfo(named) is not null ? named : null;
        if (hero is null && skin is null)
        {
            return picture;
        }

        var render = Ui.Box(DrawnSize, DrawnSize).Named("Render").Hidden();
        render.AddComponent<Engine.UI.Image>().RaycastTarget = false;
        var stage = Ui.Box(DrawnSize, DrawnSize, picture.Pin(Spot.Center), render.Pin(Spot.Bottom)).Named("RenderStage");
        var preview = stage.AddComponent<Shop.SkinOffer.SkinPreview>();
        (preview.Picture, preview.Loading) = (render.GetComponent<Engine.UI.Image>()!, picture);
        if (skin is not null)
        {
            preview.ShowSkin(skin);
        }
        else
        {
            // The early return above leaves at least one of the two set, so with no skin the hero
            // has a value.
            preview.ShowHero(hero!.Value);
        }

        return stage;
    }

    /// <summary>
    /// Slightly larger than the 84-unit pictures it covers, and still within the row's Height of
    /// 96.
    /// </summary>
    private const float DrawnSize = 88f;

    private static SceneObject HeroPicture(UnitName hero)
    {
        var picture = Ui.Picture("menu/icon-heroes", 84, 84);
        picture.GetComponent<Engine.UI.Image>()!.Sprite = Progression.RoadArt.Portrait(hero);
        return picture;
    }

    /// <summary>
    /// Only the upper bound is checked, so nth must not be negative. Past the end, or without a
    /// list, a reference type gives null and a value type its zero value.
    /// </summary>
    private static T? Nth<T>(List<T>? list, int nth) => list is not null && nth < list.Count ? list[nth] : default;
}
