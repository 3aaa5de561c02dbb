namespace Tornaby.Wire;

/// <summary>"sendMessageToClanMembers": the leadership's text to the clan.</summary>
public sealed record LeaderMessageRequest(string content);
