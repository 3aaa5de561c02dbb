using Tornaby.Client.GameData;

namespace Tornaby.Client.Menus.Pages.Models;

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
