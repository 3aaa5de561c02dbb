using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle;

/// <summary>Slows the game while it lives, for a dramatic moment of a battle; normal speed comes back with its end.</summary>
public sealed class TimeScaler : Behaviour
{
    public float slowAmount = 1f;

    protected override void Update() => Time.TimeScale = slowAmount;

    protected override void OnDestroy() => Time.TimeScale = 1f;
}
