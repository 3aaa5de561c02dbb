using System.Text.Json.Nodes;

namespace Tornaby.Server.Tournaments;

/// <summary>
/// One tournament of the rotation: a template of the game data in one of its periods. Its id names both, so a
/// run stored under it finds its rules again after the rotation moved on.
/// </summary>
public sealed record TournamentOffer(string Id, JsonObject Template, double Start, double End)
{
    public int PlayLimit => Int("playLimit");

    public int ContinueLimit => Int("continueLimit");

    public int WinLimit => Int("winLimit");

    public int GemCost => Int("gemCost");

    public int BattleMode => Int("battleMode");

    public int ChestVisual => Int("chestVisual");

    public bool FirstTimeFree => Template["firstTimeFree"]?.GetValue<bool>() ?? false;

    public bool SaveProgress => Template["saveProgress"]?.GetValue<bool>() ?? false;

    public bool HasCup => Template["hasCup"]?.GetValue<bool>() ?? false;

    public int[] Prizes => [.. (Template["goldPrize"] as JsonArray ?? []).Select(node => Battle.JsonNumbers.Int(node))];

    private int Int(string name) => Battle.JsonNumbers.Int(Template[name]);
}
