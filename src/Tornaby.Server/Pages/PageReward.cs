namespace Tornaby.Server.Pages;

/// <summary>An amount of gold or gems (<see cref="PageRewards.Gold"/>, <see cref="PageRewards.Gem"/>).</summary>
public sealed record PageReward(int Kind, int Amount);
