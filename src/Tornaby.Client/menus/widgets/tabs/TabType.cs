namespace Tornaby.Client.Menus.Widgets.Tabs;

/// <summary>A tab page's identity, so callers open a page without knowing where it sits in the strip.</summary>
public enum TabType
{
    Type01,
    Type02,
    Type03,
    Type04,
    Type05,
    Type06,
    Type07,
    Type08,
    Type09,
    Type10,
}
