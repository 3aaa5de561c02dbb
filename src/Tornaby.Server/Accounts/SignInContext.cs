using System.Text.Json;

namespace Tornaby.Server.Accounts;

/// <summary>What the sign-in request told the sections: the client's cached configuration versions, by name.</summary>
public sealed record SignInContext(IReadOnlyDictionary<string, JsonElement> Versions)
{
    public static SignInContext Empty { get; } = new(new Dictionary<string, JsonElement>());
}
