using Tornaby.Client.Shop.PassCard;

namespace Tornaby.Client.Menus;

/// <summary>The pass's purchase for money as the menu names it.</summary>
public sealed partial class MenuManager
{
    public void BuyBattlePass(bool fromShop) => PassCardPurchases.Buy(fromShop);
}
