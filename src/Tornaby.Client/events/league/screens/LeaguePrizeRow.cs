using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Core;

namespace Tornaby.Client.League.Screens;

/// <summary>One kind of prize the league pays, as the story lists them: its picture and its name.</summary>
public static class LeaguePrizeRow
{
    public const float Height = 96f;

    public static SceneObject Build(EventReward kind, ChestType? chest, float width, bool rightToLeft)
    {
        var picture = kind switch
        {
            EventReward.Chest => Ui.Picture("chests/" + (chest ?? ChestType.Wooden), 84, 84),
            EventReward.Gem => Ui.Icon(IconKind.Gem, 72),
            EventReward.Gold => Ui.Icon(IconKind.Coin, 72),
            _ => Ui.Picture(LeagueRewardLooks.Picture(kind, FirstSkin(kind)) ?? "menu/icon-heroes", 84, 84),
        };
        var label = Ui.Text(out var name, Theme.Type.Body, Name(kind, chest)).Fitted(width - 140);
        LeagueTexts.Align(name, rightToLeft);
        var row = rightToLeft ? Ui.Row(label, picture) : Ui.Row(picture, label);
        return Ui.Box(width, Height, row.Spaced(Theme.Space.Gap).Pin(rightToLeft ? Spot.Right : Spot.Left)).Named("Prize " + kind + (chest is { } c ? " " + c : ""));
    }

    private static string Name(EventReward kind, ChestType? chest) => kind switch
    {
        EventReward.Chest => ChestLooks.Name(chest ?? ChestType.Wooden),
        EventReward.Gem => Texts.Get("EVENT_PRIZE_GEM"),
        EventReward.Gold => Texts.Get("EVENT_PRIZE_GOLD"),
        EventReward.Skin or EventReward.ExclusiveSkin when Progression.Skins.SkinManager.GetSkinName(FirstSkin(kind)) is { Length: > 0 } skin =>
            Texts.Get(LeagueRewardLooks.TitleKey(kind) is { Length: > 0 } key ? key : "KEY_NEWSKIN") + ": " + Constants.FormatString(skin),
        _ when LeagueRewardLooks.TitleKey(kind) is { Length: > 0 } key => Texts.Get(key),
        _ => Texts.Get("EVENT_PRIZE_CARDS"),
    };

    // The skin the league's own items sell first, as the story and the info rows picture it.
    private static string? FirstSkin(EventReward kind) =>
        InformationAsset.Instance.eventLeagueConfig?.eventShopItems is { } shop
            ? shop.normalItems.Concat(shop.premiumItems).FirstOrDefault(item => item.type == kind)?.skinId
            : null;
}
