using Tornaby.Client.Models;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    /// <summary>The running league read from its cached document; none while no league runs.</summary>
    public EventLeagueConfig? eventLeagueConfig => EventLeagueConfig.FromJson(GetEventLeagueConfig());
}
