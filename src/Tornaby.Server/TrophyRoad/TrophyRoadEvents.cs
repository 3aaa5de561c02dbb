using System.Text.Json.Nodes;
using Tornaby.Server.Chests;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// "claimTrophyRoadReward": the player took a trophy-road reward the client has already applied. Rewards are
/// taken in road order, once each, when the best trophy count has reached them. Gold, gems, hero cards and
/// ability cards (to the chosen hero: one a fixed card names, made when not owned yet, or an owned one for a random card) are paid here; a chest is opened and paid
/// like any other and comes back in the acknowledgement; any other kind only moves the road on. The
/// subscription track is its own line of rewards, claimed the same way while a subscription runs.
/// </summary>
public sealed class TrophyRoadEvents(GameDataCatalogue gameData, ChestDealer dealer)
{
    private const int Gold = 0;
    private const int Gem = 1;
    private const int Ab1Card = 2;
    private const int Ab3Card = 4;
    private const int HeroCard = 5;
    private const int Chest = 6;
    private const int RoadGroup = 6;

    private readonly JsonArray items = gameData.Tree("TrophyRoadConfig")?["rewardItems"] as JsonArray ?? [];

    private readonly JsonArray vipItems = gameData.Tree("TrophyRoadConfig")?["vipItems"] as JsonArray ?? [];

    // Every hero some arena brings in; a card for one not owned yet makes it, as on the client.
    private readonly HashSet<int> heroes = [.. (gameData.Tree("ArenaInfo")?["arenas"] as JsonArray ?? [])
        .SelectMany(arena => arena?["heroes"] as JsonArray ?? []).Select(hero => (int)hero!.GetValue<double>())];

    public void Register(EventRouter router) => router.On<RoadClaimRequest>(Events.ClaimTrophyRoadReward, Claim);

    private void Claim(Request request, RoadClaimRequest payload)
    {
        var state = ProfileRequests.Load(request);
        if (payload.vip && state.Subscription?.Runs(ProfileRequests.Now(request)) != true)
        {
            throw new RequestRefused("the subscription road needs a subscription");
        }

        var item = (payload.vip ? vipItems : items).FirstOrDefault(i => Economy.Int(i, "trophyIndex", int.MinValue) == payload.trophyIndex)
            ?? throw new RequestRefused("no such reward");
        var last = payload.vip ? state.LastTrophyRoadRewardIndexSubscription : state.LastTrophyRoadRewardIndex;
        if (payload.trophyIndex <= last || payload.trophyIndex > state.MaxTrophy)
        {
            throw new RequestRefused("that reward cannot be claimed now");
        }

        var amount = Economy.Int(item, "amount");
        JsonObject? chestCards = null;
        switch (Economy.Int(item, "itemType"))
        {
            case Gold:
                state = state with { Gold = state.Gold + amount };
                break;
            case Gem:
                state = state with { Gem = state.Gem + amount };
                break;
            case >= Ab1Card and <= Ab3Card and var type:
                var hero = payload.heroId ?? throw new RequestRefused("an ability card needs a hero");
                if (!heroes.Contains(hero) || !Economy.OffersHero(item, state, hero))
                {
                    throw new RequestRefused("that hero is not among the reward's cards");
                }

                state = ProfileCards.Add(state, hero, type - Ab1Card, amount) with { TrophyRoadCards = [.. state.TrophyRoadCards, new RoadCardClaim(payload.trophyIndex, hero)] };
                break;
            case HeroCard:
                state = ProfileCards.Add(state, Economy.Int(item, "heroId"), ProfileCards.HeroCard, amount);
                break;
            case Chest:
                (state, chestCards) = dealer.Open(state, RoadGroup, 0, Economy.Int(item, "chestType"), Economy.Int(item, "arenaIndex"), 0);
                break;
        }

        state = payload.vip ? state with { LastTrophyRoadRewardIndexSubscription = payload.trophyIndex } : state with { LastTrophyRoadRewardIndex = payload.trophyIndex };
        ProfileRequests.Save(request, state);
        request.Answer(new RoadRewardAnswer(chestCards));
    }
}
