using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"heroupdate": which card of which hero is upgraded, with the level the device reached when it sends one.</summary>
public sealed record HeroUpgradeRequest(
    int heroID,
    int type,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? level = null);
