using Tornaby.Client.Analytics.Services;
using Tornaby.Client.GameData;

namespace Tornaby.Client;

public static partial class PlayerProfile
{
    /// <summary>Sets the deck and saves each slot for this account; the first deck after a sign-in also sends the analytics user properties.</summary>
    public static void SetDeck(int[] inDeck)
    {
        deck = inDeck;
        for (var i = 0; i < deck.Length; i++)
        {
            AccountPrefs.SetInt(DeckKey + Invariant(i), deck[i]);
        }

        if (!hasDevToDevUserDataBeenSet)
        {
            hasDevToDevUserDataBeenSet = true;
            SetDevTodevUserData();
        }
    }

    /// <summary>The player's level, arena, trophies, balances and subscription, then the deck's heroes and their summed levels.</summary>
    public static void SetDevTodevUserData()
    {
        DevToDevAPI.SetUserData("player_level", GetXpLevel(experience));
        DevToDevAPI.SetUserData("current_arena", arena + 1);
        DevToDevAPI.SetUserData("current_trophy_amount", trophy);
        DevToDevAPI.SetUserData("gems_balance", gem);
        DevToDevAPI.SetUserData("gold_balance", gold);
        DevToDevAPI.SetUserData("Subscription", isSubscribed);
        if (deck.Length != 3)
        {
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            var unit = (UnitName)deck[i];
            var hero = GetHero(unit, false);
            DevToDevAPI.SetUserData("Hero_" + Invariant(i + 1), unit.ToString());
            DevToDevAPI.SetUserData("Hero_" + Invariant(i + 1) + "_Level", hero.heroLVL + hero.ab1LVL + hero.ab2LVL + hero.ab3LVL);
        }
    }
}
