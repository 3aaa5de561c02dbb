using Tornaby.Engine;

namespace Tornaby.Client.Models;

/// <summary>The player's battle-pass season: claimed steps of both tracks, hats and the free tournaments used.</summary>
public sealed class BattlePass
{
    public string? battlePassId;
    public int remainingTime;
    public int elapsedTime;
    public int lastClaimedNormalRewardIndex;
    public int lastClaimedBattlePassRewardIndex;
    public int gainedHatCount;
    public int afterCompletionGainedHatCount;
    public bool hasBattlePass;
    public List<ClaimedCards>? claimedCards;
    public List<string>? participatedTournaments;
    public DateTimeOffset receivedTime;

    /// <summary>Seconds left in the season, never below 0.</summary>
    public int RemainingTime => (int)Math.Max(0, remainingTime - (long)(Clock.UtcNow - receivedTime).TotalSeconds);

    public static BattlePass? FromJson(JSONObject? json)
    {
        var pass = JsonRecords.Read<BattlePass>(json);
        if (pass is not null)
        {
            pass.receivedTime = Clock.UtcNow;
        }

        return pass;
    }

    public void AddClaimedCards(ClaimedCards cards) => (claimedCards ??= []).Add(cards);

    /// <summary>The hero the player chose for a claimed card reward of a step and track.</summary>
    public sealed class ClaimedCards
    {
        public int index;
        public GameData.UnitName heroId;
        public bool normalReward;
    }
}
