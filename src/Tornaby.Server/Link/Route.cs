using System.Text.Json;

namespace Tornaby.Server.Link;

/// <summary>
/// One event the server serves: whether it may come before sign-in, whether it uses the store, its payload's type,
/// and how that is read. <see cref="Read"/> reads a payload, or refuses it, and gives what handles the request; it
/// runs before the request waits for the writer, so the writer's time goes to stored data alone.
/// </summary>
internal sealed record Route(string Name, bool BeforeSignIn, bool Stored, Type Payload, Func<JsonElement?, Action<Request>> Read);
