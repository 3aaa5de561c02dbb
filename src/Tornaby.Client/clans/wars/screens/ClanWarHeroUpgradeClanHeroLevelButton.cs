using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Wars.Screens;

/// <summary>A press-and-hold button: it says when it goes down and when it is let go.</summary>
public sealed class ClanWarHeroUpgradeClanHeroLevelButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public event Action<bool>? OnClanHeroLevelButtonPressed;

    public bool isPressed { get; private set; }

    public void OnPointerDown(PointerEventData data) => Press(true);

    public void OnPointerUp(PointerEventData data) => Press(false);

    /// <summary>Held (true) or let go (false).</summary>
    public void Press(bool pressed)
    {
        isPressed = pressed;
        OnClanHeroLevelButtonPressed?.Invoke(pressed);
    }

    // A button hidden while held is let go.
    protected override void OnDisable()
    {
        if (isPressed)
        {
            Press(false);
        }
    }
}
