using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"getbattlelog" and "gettv", answered: the stored battles, newest first, each carried whole without its replay.</summary>
public sealed record BattleList([property: JsonPropertyName("battles")] object Battles);
