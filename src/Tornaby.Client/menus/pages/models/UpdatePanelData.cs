using Tornaby.Client.GameData;

namespace Tornaby.Client.Models;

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

/// <summary>A hero's balance change: the text in each language, by language number.</summary>
public sealed class HeroBalanceUpdateItem
{
    public UnitName unitName;
    public string[] Description = [];
    public bool isPositive;
}

/// <summary>The heroes changed by one balance update, shown once per update id.</summary>
public sealed class HeroBalanceUpdateData
{
    public HeroBalanceUpdateItem[] heroBalanceUpdateItems = [];
    public int elapsedTime;
    public string uniqueID = "";
    public string imageUrl = "";
}

/// <summary>A hero introduced by an update, shown once per hero.</summary>
public sealed class HeroIntroduceUpdateData
{
    public UnitName unitName;
    public string uniqueID = "";
}
