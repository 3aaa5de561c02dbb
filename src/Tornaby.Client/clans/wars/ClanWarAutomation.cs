using Tornaby.Client.Clans.Wars.Screens;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Clans.Wars;

/// <summary>What the journeys read of the war, as the player's state and the war page hold it.</summary>
public static class ClanWarAutomation
{
    public static string Status() => PlayerProfile.clanWarInfo?.warStatus.ToString() ?? "";

    public static string WarId() => PlayerProfile.warID;

    public static int CollectedCards() => PlayerProfile.clanWarInfo?.GetCollectedCardCount() ?? -1;

    /// <summary>A collect-day battle's result waiting for the war page, as the end of a war battle leaves it.</summary>
    public static void HoldCollectDayBattle(int win, int killed)
    {
        var deck = PlayerProfile.GetDeck();
        PlayerProfile.clanWarBattleResultCache = new ClanWarBattleResultCache(
            WarStatus.CollectDay,
            [.. deck.Take(3).Select(hero => new CollectedHero { heroID = (GameData.UnitName)hero, count = killed })],
            new BattleResult { win = win, killed = killed });
    }

    public static string State() => World.FindFirst<ClanWarMenuScript>(includeInactive: true)?.GetWarMenuState().ToString() ?? "";

    /// <summary>The first collected hero whose tile counts for the player (white), or empty.</summary>
    public static string WhiteHero() =>
        World.FindFirst<ClanWarCollectedHerosMenu>(includeInactive: true)?.ActorHeads.FirstOrDefault(tile => tile.colorState == ClanWarActorHead.ColorState.white)?.unitName.ToString() ?? "";

    /// <summary>Holds (true) or lets go of the hero popup's war-level button.</summary>
    public static void HoldWarLevels(bool pressed) => World.FindFirst<ClanWarHeroUpgradeClanHeroLevelButton>(includeInactive: true)?.Press(pressed);

    public static bool HeroPopupOpen() => World.FindFirst<ClanWarCollectedHerosMenu>(includeInactive: true)?.HeroPopup?.IsOpen() == true;
}
