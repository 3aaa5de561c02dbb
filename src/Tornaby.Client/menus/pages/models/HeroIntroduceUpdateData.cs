using Tornaby.Client.GameData;

namespace Tornaby.Client.Menus.Pages.Models;

/// <summary>A hero introduced by an update, shown once per hero.</summary>
public sealed class HeroIntroduceUpdateData
{
    public UnitName unitName;
    public string uniqueID = "";
}
