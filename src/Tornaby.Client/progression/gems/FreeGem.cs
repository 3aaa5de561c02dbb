/*
 * Carries the offer wall's state as plain fields, which FromJson fills from a JSON object through
 * JsonRecords.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Client.Progression.Gems;

/// <summary>The offer wall that earns gems.</summary>
public sealed class FreeGem
{
    public bool enabled;
    public int gainedFreeGem;
    public bool isVirtualCurrencySelfManaged;

    public static FreeGem? FromJson(JSONObject? json) => JsonRecords.Read<FreeGem>(json);
}
