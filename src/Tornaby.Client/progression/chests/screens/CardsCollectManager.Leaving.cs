using Tornaby.Client.Kit;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>Where the card page goes when it ends, and how an opening whose cards never came is given up.</summary>
public sealed partial class CardsCollectManager
{
    private static Action? onLeft;

    /// <summary>Runs once when the page next ends, in place of its own way back: the league shop's chest returns to the league.</summary>
    public static void LeftOnce(Action left) => onLeft = left;

    private static Action? TakeLeft()
    {
        var left = onLeft;
        onLeft = null;
        return left;
    }

    /// <summary>Leaves an opening that has no cards to deal: the page closes as if done, and nothing is credited.</summary>
    public void GiveUp()
    {
        if (phase == Phase.Idle)
        {
            return;
        }

        phase = Phase.Idle;
        Listen(false);
        if (MenuManager.Instance is { } menu)
        {
            menu.isCollectingCards = false;
            Leave(menu);
        }
    }

    // The server would not open the chest: it has given back what was taken for it, and no card is dealt.
    private void Refused()
    {
        GiveUp();
        MenuManager.Instance?.Toast(Texts.Get("KEY_CHEST_REFUSED"), Constants.redColor);
    }

    /// <summary>The page an opening returns to once the heroes it brought have been presented.</summary>
    private MenuState BackState() => chestGroup switch
    {
        ChestGroups.TropyRoadReward when MenuPages.Has(MenuState.Arena) => MenuState.Arena,
        ChestGroups.Reward when MenuPages.Has(MenuState.Reward) => MenuState.Reward,
        ChestGroups.Shop when MenuPages.Has(MenuState.Shop) => MenuState.Shop,
        ChestGroups.BattlePass when MenuPages.Has(MenuState.BattlePass) => MenuState.BattlePass,
        _ => MenuState.Main,
    };

    // A road chest returns to the road where it was, a reward's chest to the rewards, a shop chest to the shop.
    private void Leave(MenuManager menu)
    {
        if (chestGroup == ChestGroups.EventLeague && onLeft is { } left)
        {
            onLeft = null;
            left();
            return;
        }

        switch (chestGroup)
        {
            case ChestGroups.TropyRoadReward when MenuPages.Has(MenuState.Arena):
                menu.GotoArena(noScroll: true);
                break;
            case ChestGroups.Reward when MenuPages.Has(MenuState.Reward):
                menu.SetAnimTrigger(MenuState.Reward);
                break;
            case ChestGroups.Shop when MenuPages.Has(MenuState.Shop):
                menu.SetAnimTrigger(MenuState.Shop);
                break;
            case ChestGroups.BattlePass when MenuPages.Has(MenuState.BattlePass):
                menu.SetAnimTrigger(MenuState.BattlePass);
                break;
            default:
                menu.SetAnimTrigger(MenuState.Main);
                break;
        }
    }
}
