using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.GameData.Profile;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.UpgradeOffer;

/// <summary>
/// One card's row of the hero-upgrade offer: its icon and "level now, level after" when the offer raises
/// it; dimmed with its level alone (or "*" at the kind's maximum) when it does not.
/// </summary>
public sealed class UpgradeOfferCard
{
    public Image icon { get; set; } = null!;

    public Text upgradableCurrentLevelText { get; set; } = null!;

    public Text upgradableNextLevelText { get; set; } = null!;

    public Text notUpgradableCurrentLevelText { get; set; } = null!;

    public SceneObject dimObject { get; set; } = null!;

    public SceneObject[] upgradableObjecs { get; set; } = [];

    /// <summary>The card kinds of the four rows, in order.</summary>
    public static readonly CardType[] Kinds = [CardType.hero, CardType.ab1, CardType.ab2, CardType.ab3];

    public void Fill(UnitName hero, CardType kind, Hero maxed)
    {
        var card = PlayerProfile.GetGeneralCardInfo(hero, kind);
        var upgraded = PlayerProfile.CardOf(maxed, kind).Level;
        icon.Sprite = card.icon;
        var upgradable = card.collectedCount >= card.cardsForNextLvl && card.lvl < upgraded;
        foreach (var part in upgradableObjecs)
        {
            part.SetActive(upgradable);
        }

        dimObject.SetActive(!upgradable);
        notUpgradableCurrentLevelText.Object.SetActive(!upgradable);
        if (!upgradable)
        {
            var atMax = card.lvl >= InformationAsset.Instance.GetCardMaxLevel(kind);
            notUpgradableCurrentLevelText.Value = atMax ? "*" : Level(card.lvl);
            return;
        }

        upgradableCurrentLevelText.Value = Level(card.lvl);
        upgradableNextLevelText.Value = Constants.FormatString(upgraded.ToString(CultureInfo.InvariantCulture));
    }

    private static string Level(int level) => Texts.Then("KEY_LEVEL", " " + level.ToString(CultureInfo.InvariantCulture));
}
