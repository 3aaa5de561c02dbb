using Tornaby.Client.League;
using Tornaby.Engine.Json;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    private (JSONObject Source, EventLeagueConfig? Parsed)? eventLeagueParsed;

    /// <summary>
    /// The running league read from its cached document, parsed once per document, so its derived kinds are
    /// worked out once; a refreshed document gives a new record. None while no league runs.
    /// </summary>
    public EventLeagueConfig? eventLeagueConfig
    {
        get
        {
            var source = GetEventLeagueConfig();
            if (eventLeagueParsed is not { } kept || !ReferenceEquals(kept.Source, source))
            {
                eventLeagueParsed = kept = (source, EventLeagueConfig.FromJson(source));
            }

            return kept.Parsed;
        }
    }

    /// <summary>The long-standing name of <see cref="eventLeagueConfig"/>.</summary>
    public static EventLeagueConfig? EventLeagueConfig => Instance.eventLeagueConfig;
}
