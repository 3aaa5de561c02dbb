namespace Tornaby.Client.GameData;

/// <summary>The balance versions a recorded battle was played under; it replays only under the same ones.</summary>
public sealed class ReplayConfigVersion
{
    public string heroBalanceInfo = "";
    public string heroUpgradeInfo = "";

    public bool Matches(InformationAsset store) =>
        heroBalanceInfo == store.HeroBalanceInfoLastModified && heroUpgradeInfo == store.HeroUpgradeInfoLastModified;
}
