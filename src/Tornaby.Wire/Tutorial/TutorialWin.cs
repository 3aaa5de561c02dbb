using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"tutwin": the client won (or, for some steps, finished) tutorial battle number <see cref="Stage"/>, 1 to 5.</summary>
public sealed record TutorialWin([property: JsonPropertyName("stage")] double Stage);
