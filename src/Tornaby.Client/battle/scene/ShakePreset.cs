namespace Tornaby.Client.Battle;

/// <summary>One named shake: how long, how far, and how fast it moves out and back.</summary>
public sealed record ShakePreset(string name, float ShakeTime, float ShakeAmount, float ShakeSpeed, float ShakeReturn);
