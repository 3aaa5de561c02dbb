/*
 * Holds the numbers that steer the inventory and looks two kinds of them up by tool. Forging takes
 * its cost from GetTicketFragmentCount, and tools that find no free place are turned into gold at
 * the rate from GetGoldRate.
 */
namespace Tornaby.Client.Progression;

/// <summary>The server's inventory settings: forging costs, chest-tool limits and gold paid for a full tool.</summary>
public sealed class InventoryConfigs
{
    /// <summary>
    /// Matters only after the tutorial and while no tool was ever held; reaching it exactly is
    /// enough.
    /// </summary>
    public int InventoryEnableXpThreshold;
    public int HeroTicketFragmentCount;
    public int GoldSkinTicketFragmentCount;
    public int SilverSkinTicketFragmentCount;
    public int BronzeSkinTicketFragmentCount;
    public int ChestKeyIgnoreTimeThreshold;
    public int ChestsDynamiteIgnoreTimeThreshold;
    /// <summary>
    /// Added to the player's arena index: at arena 3 a value of 2 reaches heroes up to arena 5.
    /// </summary>
    public int HeroTicketForHigherArenaHeroes;
    public int HeroFragmentGoldRate;
    public int HeroTicketGoldRate;
    public int SkinFragmentGoldRate;
    /// <summary>
    /// The first Gold is the ticket's grade, the second the currency paid.
    /// </summary>
    public int SkinTicketGoldGoldRate;
    public int SkinTicketSilverGoldRate;
    public int SkinTicketBronzeGoldRate;
    public int CorvelPassTicketGoldRate;
    public int ChestKeyGoldRate;
    public int ChestsDynamiteGoldRate;
    public int AllCardsGoldRate;
    public int SelfBoostGoldRate;

    public int GetGoldRate(ToolType tool) => tool switch
    {
        ToolType.HeroFragment => HeroFragmentGoldRate,
        ToolType.HeroTicket => HeroTicketGoldRate,
        ToolType.SkinFragment => SkinFragmentGoldRate,
        ToolType.SkinTicketGold => SkinTicketGoldGoldRate,
        ToolType.SkinTicketSilver => SkinTicketSilverGoldRate,
        ToolType.SkinTicketBronze => SkinTicketBronzeGoldRate,
        ToolType.CorvelPassTicket => CorvelPassTicketGoldRate,
        ToolType.ChestKey => ChestKeyGoldRate,
        ToolType.ChestsDynamite => ChestsDynamiteGoldRate,
        ToolType.AllCards => AllCardsGoldRate,
        ToolType.SelfBoost => SelfBoostGoldRate,
        _ => 0,
    };

    /// <summary>
    /// Gives 0 for a tool that is no ticket; ForgeATicket never charges that, as HasEnoughFragments
    /// turns such tools away first.
    /// </summary>
    public int GetTicketFragmentCount(ToolType ticket) => ticket switch
    {
        ToolType.HeroTicket => HeroTicketFragmentCount,
        ToolType.SkinTicketGold => GoldSkinTicketFragmentCount,
        ToolType.SkinTicketSilver => SilverSkinTicketFragmentCount,
        ToolType.SkinTicketBronze => BronzeSkinTicketFragmentCount,
        _ => 0,
    };
}
