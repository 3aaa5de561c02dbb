namespace Tornaby.Client.Linking;

/// <summary>What the player gave at a sign-in: the identity and the pass phrase that proves it to the server.</summary>
public sealed record SignInAnswer(string Identity, string Secret);
