using System.Text.Json.Nodes;

namespace Tornaby.Server;

/// <summary>The season as the client reads it ("BattlePass"), its times in seconds from now.</summary>
public static class PassDocument
{
    public static JsonObject Of(StoredPass pass, PassSeason season, double now) => new()
    {
        ["battlePassId"] = pass.Id,
        ["remainingTime"] = (int)Math.Max(0, Math.Floor(season.End - now)),
        ["elapsedTime"] = (int)Math.Max(0, Math.Floor(now - season.Start)),
        ["lastClaimedNormalRewardIndex"] = pass.LastNormal,
        ["lastClaimedBattlePassRewardIndex"] = pass.LastPass,
        ["gainedHatCount"] = pass.Hats,
        ["afterCompletionGainedHatCount"] = pass.Extra,
        ["hasBattlePass"] = pass.HasPass,
        ["claimedCards"] = new JsonArray([.. pass.Cards.Select(card => new JsonObject { ["index"] = card.Index, ["heroId"] = card.Hero, ["normalReward"] = card.Normal })]),
        ["participatedTournaments"] = new JsonArray([.. pass.Tournaments.Select(id => JsonValue.Create(id))]),
    };

    /// <summary>The ended seasons whose bank holds gold for a player who held their pass, not collected yet.</summary>
    public static JsonArray Banks(PassDesign design, PassBook book, int language = PassLanguage.English)
    {
        var banks = new JsonArray();
        foreach (var pass in book.Past)
        {
            if (pass.HasPass && !pass.BankClaimed && design.Stashed(pass) is > 0 and var gold)
            {
                banks.Add(new JsonObject
                {
                    ["battlePassId"] = pass.Id,
                    ["goldAmount"] = gold,
                    ["maxGoldCapacity"] = design.BankNumber("maxGoldCapacity"),
                    ["bankImageThresholds"] = design.Bank?["bankImageThresholds"]?.DeepClone(),
                    ["seasonName"] = design.SeasonName(pass.Number, language),
                    ["seasonColor"] = design.Info("borderColor"),
                    ["claimed"] = false,
                });
            }
        }

        return banks;
    }
}
