namespace Tornaby.Client.Menus.Widgets.Scrolling;

/// <summary>The last trigger a carousel gave one of its arrows.</summary>
public enum ArrowState
{
    Unset,
    Open,
    Closed,
}
