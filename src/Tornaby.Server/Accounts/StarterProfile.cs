using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Accounts;

/// <summary>The profile document a new account starts with: the balances every player begins from.</summary>
public static class StarterProfile
{
    public const int Gold = 100;
    public const int Gems = 20;

    public static JsonObject Create() => WireTree.Of(new NewProfile(0, Gold, Gems, 0, 0, 0));
}
