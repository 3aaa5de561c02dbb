using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"loggedin" refused: why, for the log, and the words the device shows, one per language in the languages' order.</summary>
public sealed record LoginRefused([property: JsonPropertyName("error")] string Error, [property: JsonPropertyName("errorMsg")] IReadOnlyList<string> ErrorMsg);
