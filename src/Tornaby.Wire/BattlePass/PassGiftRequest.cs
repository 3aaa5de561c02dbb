namespace Tornaby.Wire;

/// <summary>"claimBattlePassClanReward": the clan message that carries a clan mate's gift.</summary>
public sealed record PassGiftRequest(string msgID);
