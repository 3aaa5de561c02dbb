namespace Tornaby.Client.Menus.Pages.Models;

public enum UpdatePanelType
{
    HeroPanel = 0,
    HeroIntroduce = 1,
    Unkown = 2,
}

/// <summary>What kind of "what's new" panel the server sent.</summary>
public sealed class UpdatePanelData
{
    public UpdatePanelType updatePanelType = UpdatePanelType.Unkown;
}
