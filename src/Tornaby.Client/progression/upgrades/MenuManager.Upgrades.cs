using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Progression.Upgrades;
using Tornaby.Rules;

namespace Tornaby.Client.Menus;

/// <summary>
/// Card upgrades asked for by the deck screen: the consent box with the gold price, the not-enough-gold
/// box priced in gems, and the upgrade itself, which moves to the upgrade screen, applies the upgrade and
/// sends it.
/// </summary>
public sealed partial class MenuManager
{
    /// <summary>Checks the card and asks for consent; only the deck and clan pages ask.</summary>
    public void CardUpdateConsent(CardType cardType, UnitName unitName, Actor? owner)
    {
        if (menuAnimState is not (MenuState.Deck or MenuState.Clan))
        {
            return;
        }

        switch (PlayerProfile.GetUpgradeStateActorOrAbility(cardType, unitName, null))
        {
            case UpgradeState.LowGold or UpgradeState.CanUpgrade:
                var price = PlayerProfile.GetGeneralCardInfo(unitName, cardType).goldForNextLVL;
                popupMessage.ShowMessage(
                    CardName(unitName, cardType),
                    Texts.Get("KEY_UPGRADE_BY_COINS"),
                    "",
                    UpgradeNumber(price),
                    false,
                    IconKind.Coin,
                    null,
                    () => UpgradeActorOrAbility(cardType, unitName, owner),
                    closeWitchBackButton: true);
                break;
            case UpgradeState.LowHeroLevel:
                Toast(Texts.Get("KEY_LOW_HERO_LVL"), Constants.whiteColor);
                break;
        }
    }

    /// <summary>Upgrades for gold, or offers to buy the missing gold with gems.</summary>
    public void UpgradeActorOrAbility(CardType cardType, UnitName unitName, Actor? owner)
    {
        switch (PlayerProfile.GetUpgradeStateActorOrAbility(cardType, unitName, null))
        {
            case UpgradeState.LowHeroLevel:
                Toast(Texts.Get("KEY_LOW_HERO_LVL"), Constants.whiteColor);
                break;
            case UpgradeState.LowGold:
                var gems = PlayerProfile.NeededGemForUpgradeActorOrAbility(cardType, unitName);
                popupMessage.ShowMessage(
                    Texts.Get("KEY_NOT_ENOUGH_COINS"),
                    Texts.Get("KEY_BUY_COIN_BY_GEM"),
                    "",
                    UpgradeNumber(gems),
                    PlayerProfile.gem < gems,
                    IconKind.Gem,
                    null,
                    () => UpgradeActorOrAbilityByGem(cardType, unitName, owner),
                    closeWitchBackButton: true);
                break;
            case UpgradeState.CanUpgrade:
                PlayUpgrade(cardType, unitName, owner, withGems: false);
                break;
        }
    }

    /// <summary>Buys the missing gold with gems and upgrades; too few gems lead to the shop's gems.</summary>
    public void UpgradeActorOrAbilityByGem(CardType cardType, UnitName unitName, Actor? owner)
    {
        var needed = PlayerProfile.NeededGemForUpgradeActorOrAbility(cardType, unitName);
        if (PlayerProfile.gem < needed)
        {
            ShowPopupForShop(needed);
            return;
        }

        PlayUpgrade(cardType, unitName, owner, withGems: true);
    }

    // The screen reads the card's values before they change, so it starts first; then the upgrade is applied and sent.
    private void PlayUpgrade(CardType cardType, UnitName unitName, Actor? owner, bool withGems)
    {
        var back = menuAnimState;
        GotoUpgrade();
        CardUpgradeMenu.Find()?.PlayCardUpgrade(unitName, cardType, owner, null, null, back);
        ProfileActions.UpgradeCard(cardType, unitName, withGems);
    }

    /// <summary>
    /// Presents a skin on the new-hero page, with the alert when its hero is not owned yet, then moves to
    /// <paramref name="nextAnimTrigger"/>.
    /// </summary>
    public void GotoNewSkinMenu(SkinInfo skin, MenuState backToState, Action? cb, MenuState nextAnimTrigger = MenuState.NewHero)
    {
        activeMenuObjects?.ActiveNewHeroMenuObject();
        var hero = (UnitName)skin.heroID;
        var name = skin.NameIn((int)Constants.language) is { Length: > 0 } own ? own : skin.NameIn((int)Constants.GetDefualtLanguage());
        var figure = Progression.Skins.SkinModels.Register(skin) ? Progression.Skins.SkinModels.FigureArt(skin.skinID) : null;
        NewHeroMenu.Find()?.Init(hero, name, backToState, !PlayerProfile.IsHeroCollected(hero, false), cb, figure);
        Show(nextAnimTrigger);
    }

    /// <summary>The card's name as the boxes and the upgrade screen title it.</summary>
    public static string CardName(UnitName unitName, CardType cardType) =>
        InformationAsset.GetActorInfoStringByType(unitName, cardType, true, false, false) is { Length: > 0 } name
            ? Constants.FormatString(name)
            : unitName.ToString();

    private static string UpgradeNumber(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture), LTR: true);
}
