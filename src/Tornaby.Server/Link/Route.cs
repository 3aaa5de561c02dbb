using System.Text.Json;

namespace Tornaby.Server.Link;

/// <summary>One event the server serves: whether it may come before sign-in, and how its payload is read and handled.</summary>
internal sealed record Route(string Name, bool BeforeSignIn, Type Payload, Action<Request, JsonElement?> Invoke);
