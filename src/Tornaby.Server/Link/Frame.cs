using System.Text.Json;

namespace Tornaby.Server.Link;

/// <summary>
/// One decoded client frame. <see cref="Id"/> is the acknowledgement id or -1; <see cref="Arguments"/> is the
/// JSON after the header (an event's argument array); <see cref="Text"/> is what follows a ping or pong ("probe").
/// <see cref="Fault"/> says why a well-framed message cannot be read (bad JSON, another namespace); such a
/// message is answered with an error rather than closing the link.
/// </summary>
public sealed record Frame(FrameKind Kind, int Id = -1, JsonElement? Arguments = null, string Text = "", string? Fault = null);
