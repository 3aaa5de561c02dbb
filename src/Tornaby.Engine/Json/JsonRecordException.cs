namespace Tornaby.Engine.Json;

/// <summary>A document that does not fit the record it is read into (a text where a number belongs, an unknown enum name).</summary>
public sealed class JsonRecordException(string message) : Exception(message);
