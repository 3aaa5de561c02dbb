using System.Globalization;
using Tornaby.Client.Battle.Draft;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>What the tournament screens show alike: the win limit, numbers, a/b counts, prizes with the subscriber's share, pictures.</summary>
public static class TournamentLooks
{
    public static int WinLimit(TournamentItem item) => InformationAsset.Instance.GetTournamentWinLimit(item.battleMode == BattleMode.DeathDraft);

    public static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));

    public static string Of(int a, int b) => Constants.FormatString(a.ToString(CultureInfo.InvariantCulture) + "/" + b.ToString(CultureInfo.InvariantCulture), LTR: true);

    /// <summary>A subscriber is shown half as much again beside each prize.</summary>
    public static int WithSubscription(int prize) => PlayerProfile.isSubscribed ? prize + Rules.TournamentPrize.SubscriberShare(prize) : prize;

    public static Sprite? Chest(TournamentItem item) => Art.Get(ChestLooks.Closed(item.chestVisual));

    public static Sprite? Mode(TournamentItem item) => HeroArt.ModeIcon(item.battleMode);

    public static Sprite? Hero(TournamentItem item) => item.chestConfig?.heroId is { } hero ? HeroArt.Portrait(hero) : null;

    public static string Title(TournamentItem item) => Constants.FormatString(item.GetTileByLanguage());

    public static string ModeName(TournamentItem item) => Constants.FormatString(TC.GetBattleModeName(item.battleMode));

    /// <summary>Lets a pop-up of the page draw over the top bar.</summary>
    public static void Above(SceneObject popup)
    {
        var canvas = popup.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = PopupSortingOrder;
    }

    public const int PopupSortingOrder = 30;

    public static string Time(int seconds) => Constants.FormatString(Utils.FormatTimeTournament(seconds));
}
