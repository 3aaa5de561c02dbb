using System.Text.Json;

namespace Tornaby.Server.Link;

/// <summary>One event the server serves: whether it may come before sign-in, whether it uses the store, its payload's type, and how that is read and handled.</summary>
internal sealed record Route(string Name, bool BeforeSignIn, bool Stored, Type Payload, Action<Request, JsonElement?> Invoke);
