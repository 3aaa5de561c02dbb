using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Quests.Screens;

/// <summary>The quest screens' pictures: a quest's icon by its category, a prize's by its kind, and numbers as shown.</summary>
public static class QuestLooks
{
    public const string Board = "quests/board";
    public const string Lock = "quests/lock";
    public const string Next = "quests/next";
    public const string Video = "quests/video";
    public const string Points = "quests/points";

    public static string CategoryIcon(QuestCategory category, string? type) => type == "upgrade" ? "quests/upgrade" : category switch
    {
        QuestCategory.chest => "chests/Wooden",
        QuestCategory.battleHero => "menu/icon-heroes",
        QuestCategory.clan => "menu/icon-clan",
        QuestCategory.tournament => "menu/icon-trophy",
        _ => "menu/icon-swords",
    };

    /// <summary>Coin and gem prizes show the kit's icons, card prizes their art.</summary>
    public static void ShowPrize(QuestPrize.PrizeType type, IconGraphic coinOrGem, Image cards)
    {
        var money = type is QuestPrize.PrizeType.coin or QuestPrize.PrizeType.gem;
        coinOrGem.Object.SetActive(money);
        cards.Object.SetActive(!money);
        if (money)
        {
            coinOrGem.Kind = type == QuestPrize.PrizeType.coin ? IconKind.Coin : IconKind.Gem;
        }
        else
        {
            cards.Sprite = Art.Get(type == QuestPrize.PrizeType.spCards ? "quests/special-cards" : "quests/cards");
        }
    }

    public static string Number(long value) => Constants.FormatString(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
