using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Buttons;

/// <summary>One event that may sit on the main page's event button: the tournament or the event league.</summary>
public abstract class MainMenuBaseButton : Behaviour
{
    /// <summary>The picture of the event button when this event is the only one offered.</summary>
    public Sprite? singleButtonSprite { get; set; }

    /// <summary>Grey cover, lock and text shadow of this event's own button in the popup.</summary>
    public SceneObject? grayImage { get; set; }

    public SceneObject? lockedObj { get; set; }

    public SceneObject? textShadow { get; set; }

    /// <summary>Whether the event is offered now.</summary>
    public abstract bool CanShow();

    /// <summary>What a tap on the event does.</summary>
    public abstract void OnButtonClick();
}
