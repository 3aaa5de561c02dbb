using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"pause": the client went to the background (true) or came back (false).</summary>
public sealed record PauseNote([property: JsonPropertyName("pause")] bool Pause);
