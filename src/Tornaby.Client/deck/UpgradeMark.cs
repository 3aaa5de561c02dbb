using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Deck;

/// <summary>
/// The mark on the hero panel's upgrade button: it shows and swells ("Pulse") while a card of the hero can be
/// upgraded now, and is gone otherwise ("Idle"). The engine's pulse keeps the mark's resting raster, so an idle
/// page allocates nothing.
/// </summary>
public sealed class UpgradeMark : Behaviour
{
    public const float Swell = 0.18f;
    public const float Period = 0.9f;

    private Animator? pulse;

    public bool Pulsing { get; private set; }

    public void SetTrigger(string trigger)
    {
        Pulsing = trigger == "Pulse";
        Object.SetActive(Pulsing);
        pulse ??= Animate.Pulse(Object, Swell, Period);
        pulse.SetTrigger(Pulsing ? "pulse" : "stop");
    }
}
