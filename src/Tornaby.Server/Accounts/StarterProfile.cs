using System.Text.Json.Nodes;

namespace Tornaby.Server.Accounts;

/// <summary>The profile document a new account starts with: the balances every player begins from.</summary>
public static class StarterProfile
{
    public const int Gold = 100;
    public const int Gems = 20;

    public static JsonObject Create() => new()
    {
        ["experience"] = 0,
        ["gold"] = Gold,
        ["gem"] = Gems,
        ["trophy"] = 0,
        ["maxTrophy"] = 0,
        ["arenaIndex"] = 0,
    };
}
