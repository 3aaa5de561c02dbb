using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>The season as the client reads it ("BattlePass"), its times in seconds from now.</summary>
public static class PassDocument
{
    public static Wire.PassSeasonDocument Of(StoredPass pass, PassSeason season, double now) => new(
        pass.Id,
        (int)Math.Max(0, Math.Floor(season.End - now)),
        (int)Math.Max(0, Math.Floor(now - season.Start)),
        pass.LastNormal,
        pass.LastPass,
        pass.Hats,
        pass.Extra,
        pass.HasPass,
        [.. pass.Cards.Select(card => new PassClaimedCard(card.Index, card.Hero, card.Normal))],
        pass.Tournaments);

    /// <summary>The ended seasons whose bank holds gold for a player who held their pass, not collected yet.</summary>
    public static List<PassBank> Banks(PassDesign design, PassBook book, int language = PassLanguage.English)
    {
        var banks = new List<PassBank>();
        foreach (var pass in book.Past)
        {
            if (pass.HasPass && !pass.BankClaimed && design.Stashed(pass) is > 0 and var gold)
            {
                banks.Add(new PassBank(
                    pass.Id, gold, design.BankNumber("maxGoldCapacity"), design.Bank?["bankImageThresholds"], design.SeasonName(pass.Number, language), design.Info("borderColor"), false));
            }
        }

        return banks;
    }
}
