namespace Tornaby.Wire;

/// <summary>"buySkin": the hero and the skin bought for gems.</summary>
public sealed record BuySkinRequest(int heroID, string skinID);
