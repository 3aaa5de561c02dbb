namespace Tornaby.Wire.Skins;

/// <summary>"buySkin": the hero and the skin bought for gems.</summary>
public sealed record BuySkinRequest(int heroID, string skinID);
