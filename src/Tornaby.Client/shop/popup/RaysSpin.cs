using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Popup;

/// <summary>Turns the pop-up's rays slowly behind the card, on the unscaled clock so a paused game still shows them turning.</summary>
public sealed class RaysSpin : Behaviour
{
    public float degreesPerSecond { get; set; } = 12f;

    protected override void Update() => Object.Transform.LocalRotation = (Object.Transform.LocalRotation + (degreesPerSecond * Time.UnscaledDeltaTime)) % 360f;
}
