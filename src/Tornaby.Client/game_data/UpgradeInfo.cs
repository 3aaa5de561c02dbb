namespace Tornaby.Client.GameData;

/// <summary>Gold, cards, hero level required and experience given by a card's next upgrade; all −1 at the maximum level.</summary>
public record struct UpgradeInfo(int gold, int cards, int heroLvl, int xpReward);
