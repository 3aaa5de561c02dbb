namespace Tornaby.Dev.Soak;

/// <summary>A device of the soak failed; the battle counts as an error.</summary>
public sealed class SoakException(string message) : Exception(message);
