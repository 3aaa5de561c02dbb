using System.Text.Json.Nodes;
using Tornaby.Server.GameData;
using Tornaby.Server.Link;

namespace Tornaby.Server.Profile;

/// <summary>
/// "claimTrophyRoadReward": the player took a trophy-road reward the client has already applied. Rewards are
/// taken in road order, once each, when the best trophy count has reached them. Gold, gems and ability cards
/// (to the chosen hero) are paid here; a chest is opened and paid like any other and comes back in the
/// acknowledgement; any other kind only moves the road on.
/// </summary>
public sealed class TrophyRoadEvents(GameDataCatalogue gameData, ChestDealer dealer)
{
    private const int Gold = 0;
    private const int Gem = 1;
    private const int Ab1Card = 2;
    private const int Ab3Card = 4;
    private const int Chest = 6;
    private const int RoadGroup = 6;

    private readonly JsonArray items = gameData.Tree("TrophyRoadConfig")?["rewardItems"] as JsonArray ?? [];

    public void Register(EventRouter router) => router.On<RoadClaimRequest>("claimTrophyRoadReward", Claim);

    private void Claim(Request request, RoadClaimRequest payload)
    {
        if (payload.vip)
        {
            throw new RequestRefused("the subscription road needs a subscription");
        }

        var state = ProfileRequests.Load(request);
        var item = items.FirstOrDefault(i => Economy.Int(i, "trophyIndex", int.MinValue) == payload.trophyIndex)
            ?? throw new RequestRefused("no such reward");
        if (payload.trophyIndex <= state.LastTrophyRoadRewardIndex || payload.trophyIndex > state.MaxTrophy)
        {
            throw new RequestRefused("that reward cannot be claimed now");
        }

        var amount = Economy.Int(item, "amount");
        var answer = new JsonObject();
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
                if (!state.Heroes.Exists(h => h.HeroId == hero))
                {
                    throw new RequestRefused("that hero is not owned");
                }

                state = ProfileCards.Add(state, hero, type - Ab1Card, amount) with { TrophyRoadCards = [.. state.TrophyRoadCards, new RoadCardClaim(payload.trophyIndex, hero)] };
                break;
            case Chest:
                (state, answer["chestCards"]) = dealer.Open(state, RoadGroup, 0, Economy.Int(item, "chestType"), Economy.Int(item, "arenaIndex"), 0);
                break;
        }

        ProfileRequests.Save(request, state with { LastTrophyRoadRewardIndex = payload.trophyIndex });
        request.Answer(answer);
    }
}

/// <summary>The reward claimed: its trophy index, its track and, for an ability card, the chosen hero.</summary>
public sealed record RoadClaimRequest(int trophyIndex, bool vip = false, int? heroId = null);
