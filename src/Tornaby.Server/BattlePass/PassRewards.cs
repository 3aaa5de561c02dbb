using System.Text.Json.Nodes;
using Tornaby.Server.Chests;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// Pays one step's reward of a track: gold, gems, ability cards to the chosen hero (one a fixed card names, or an
/// owned one for a random card), hero cards, and a chest opened like any other; any other kind only moves the
/// track on.
/// </summary>
public sealed class PassRewards(ChestDealer dealer)
{
    private const int Gold = 0;
    private const int Gem = 1;
    private const int Ab1Card = 2;
    private const int Ab3Card = 4;
    private const int HeroCard = 5;
    private const int Chest = 6;
    private const int PassGroup = 8;

    public (ProfileState State, JsonNode? ChestCards, int? Hero) Pay(ProfileState state, JsonObject reward, int? hero)
    {
        var amount = Economy.Int(reward, "amount");
        switch (Economy.Int(reward, "itemType"))
        {
            case Gold:
                return (state with { Gold = state.Gold + amount }, null, null);
            case Gem:
                return (state with { Gem = state.Gem + amount }, null, null);
            case >= Ab1Card and <= Ab3Card and var type:
                var chosen = hero ?? throw new Link.RequestRefused("an ability card needs a hero");
                if (!Economy.OffersHero(reward, state, chosen))
                {
                    throw new Link.RequestRefused("that hero is not among the reward's cards");
                }

                return (ProfileCards.Add(state, chosen, type - Ab1Card, amount), null, chosen);
            case HeroCard:
                return (ProfileCards.Add(state, Economy.Int(reward, "heroId"), ProfileCards.HeroCard, amount), null, null);
            case Chest:
                var (opened, cards) = dealer.Open(state, PassGroup, 0, Economy.Int(reward, "chestType"), state.Arena, 0);
                return (opened, cards, null);
            default:
                return (state, null, null);
        }
    }

    /// <summary>An ability-card reward: the player picks the hero its cards go to.</summary>
    public static bool IsCards(JsonObject reward) => Economy.Int(reward, "itemType", -1) is >= Ab1Card and <= Ab3Card;

    /// <summary>The gold and gems of a reward, which is what an ended season's history pays.</summary>
    public static (int Gold, int Gem) Currency(JsonObject? reward) => Economy.Int(reward, "itemType", -1) switch
    {
        Gold => (Economy.Int(reward, "amount"), 0),
        Gem => (0, Economy.Int(reward, "amount")),
        _ => (0, 0),
    };

    /// <summary>A reward's chest or hero cards as an entry of a reward document; none for any other kind.</summary>
    public static PrizeEntry? Entry(JsonObject reward) => Economy.Int(reward, "itemType", -1) switch
    {
        Chest => new PrizeEntry(Rewards.RewardKinds.Chest, 1) { ChestType = Economy.Int(reward, "chestType"), Claimed = false },
        HeroCard when Economy.Int(reward, "amount") > 0 => new PrizeEntry(Rewards.RewardKinds.HeroCardAndSkin, null)
        {
            HeroId = Economy.Int(reward, "heroId"),
            CardAmount = Economy.Int(reward, "amount"),
            Claimed = false,
        },
        _ => null,
    };
}
