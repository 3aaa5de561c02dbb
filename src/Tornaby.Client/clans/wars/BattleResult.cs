using Tornaby.Client.GameData;

namespace Tornaby.Client.Clans.Wars;

/// <summary>One fought war battle of a participant: won (1) or not, and the enemy heroes defeated.</summary>
public sealed record BattleResult
{
    public string battleID = "";
    public int win;
    public int killed;

    /// <summary>The cards this battle is worth on the collect day, by the war configuration; 0 without one.</summary>
    public int CalcCardsCount() => InformationAsset.Instance.clanWarConfig is { } config
        ? Tornaby.Rules.WarCards.Of(win, killed, config.collectedCardsWinQuantity, config.colectedCardsLoseDrawQuantity)
        : 0;
}
