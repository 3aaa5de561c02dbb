using System.Text.Json;

namespace Tornaby.Server.Link;

/// <summary>One event the server serves: whether it may come before sign-in, whether it uses the store, and how its payload is read and handled.</summary>
internal sealed record Route(string Name, bool BeforeSignIn, bool Stored, Action<Request, JsonElement?> Invoke);
