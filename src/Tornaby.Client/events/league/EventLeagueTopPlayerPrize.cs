namespace Tornaby.Client.League;

/// <summary>The prizes of a band of final ranks, both ends included, with the colours of its row.</summary>
public sealed class EventLeagueTopPlayerPrize
{
    public int startRank;
    public int endRank;
    public string backgroundColor = "";
    public string haloColor = "";
    public EventLeagueRewardModel[] prizes = [];
}
