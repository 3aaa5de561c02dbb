using System.Numerics;
using Tornaby.Engine;

namespace Tornaby.Client.Deck;

/// <summary>
/// The mark on the hero panel's upgrade button: it shows and bobs ("Pulse") while a card of the hero can be
/// upgraded now, and is gone otherwise ("Idle"). It moves rather than swells, so its picture keeps one raster
/// and an idle page allocates nothing.
/// </summary>
public sealed class UpgradeMark : Behaviour
{
    public const float Period = 0.9f;
    public const float Lift = 10f;

    private float clock;
    private Vector2? home;

    public bool Pulsing { get; private set; }

    public void SetTrigger(string trigger)
    {
        Pulsing = trigger == "Pulse";
        Object.SetActive(Pulsing);
        clock = 0f;
    }

    protected override void Update()
    {
        var rect = Object.Rect;
        home ??= rect.AnchoredPosition;
        clock = (clock + Time.DeltaTime) % Period;
        var up = Lift * 0.5f * (1f - MathF.Cos(clock / Period * 2f * MathF.PI));
        rect.AnchoredPosition = home.Value + new Vector2(0f, up);
    }
}
