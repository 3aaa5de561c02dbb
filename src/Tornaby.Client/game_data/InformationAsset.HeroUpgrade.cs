using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    /// <summary>Growth per level of ability 1, ability 2, the special ability and the hero's hit points.</summary>
    public float fst_Percent = 0.1f;
    public float sec_Percent = 0.1f;
    public float special_Percent = 0.155f;
    public float health_Percent = 0.334f;

    /// <summary>The "lastModified" of the upgrade document last parsed; kept when a document has none.</summary>
    public string HeroUpgradeInfoLastModified { get; private set; } = "";

    public JSONObject GetHeroUpgradeInfo() => Document(ConfigNames.HeroUpgradeInfo);

    public void PopulateheroUpgradeInfo()
    {
        var document = GetHeroUpgradeInfo();
        if (document.IsNull)
        {
            return;
        }

        if (document["lastModified"]?.ValueText is { } version)
        {
            HeroUpgradeInfoLastModified = version;
        }

        PopulateUpgradePercent();
    }

    public void PopulateUpgradePercent()
    {
        var document = GetHeroUpgradeInfo();
        if (!document.IsObject || document.Count == 0)
        {
            return;
        }

        for (var position = 0; position < 4 && position < document.Count; position++)
        {
            if (document[position]["upgradePercent"] is { IsNumber: true } percent)
            {
                SetPercent((CardType)position, percent.AsFloat);
            }
        }
    }

    /// <summary>What raising a card of that kind from <paramref name="lvl"/> takes; zeros without an upgrade document.</summary>
    public UpgradeInfo GetNeededGoldAndCardsForNextLvl(CardType cardType, int lvl)
    {
        if (Upgrades(cardType) is not { } upgrades)
        {
            return default;
        }

        if (lvl < 0 || lvl >= upgrades.Count)
        {
            return new UpgradeInfo(-1, -1, -1, -1);
        }

        var step = upgrades[lvl];
        var heroLevel = cardType == CardType.hero ? 0 : Numbers.Int(step, "neededHeroLevel");
        return new UpgradeInfo(Numbers.Int(step, "neededGolds"), Numbers.Int(step, "neededCards"), heroLevel, Numbers.Int(step, "xpReward"));
    }

    /// <summary>The highest level a card of that kind reaches: the length of its upgrade table; 0 without one.</summary>
    public int GetCardMaxLevel(CardType cardType) => Upgrades(cardType)?.Count ?? 0;

    /// <summary>The next step of a card as the shared upgrade rule reads it.</summary>
    public UpgradeCost GetUpgradeCost(CardType cardType, int lvl)
    {
        var info = GetNeededGoldAndCardsForNextLvl(cardType, lvl);
        return new UpgradeCost(info.gold, info.cards, info.heroLvl, info.xpReward);
    }

    /// <summary>A hero's overall upgrade progress from its four card levels (ab1, ab2, ab3, hero): 0 to 1, −1 when not collected.</summary>
    public float CalcUpgradeBarValue(int ab1Level, int ab2Level, int ab3Level, int heroLevel)
    {
        ReadOnlySpan<int> levels = [ab1Level, ab2Level, ab3Level, heroLevel];
        ReadOnlySpan<int> max = [GetCardMaxLevel(CardType.ab1), GetCardMaxLevel(CardType.ab2), GetCardMaxLevel(CardType.ab3), GetCardMaxLevel(CardType.hero)];
        ReadOnlySpan<float> percents = [fst_Percent, sec_Percent, special_Percent, health_Percent];
        return UpgradeBar.Progress(levels, max, percents);
    }

    private JSONObject? Upgrades(CardType cardType)
    {
        var document = GetHeroUpgradeInfo();
        var position = (int)cardType;
        if (!document.IsObject || position > 3 || position >= document.Count)
        {
            return null;
        }

        return document[position]["upgrades"] is { IsArray: true } upgrades ? upgrades : JSONObject.CreateArray();
    }

    private void SetPercent(CardType cardType, float percent)
    {
        switch (cardType)
        {
            case CardType.ab1:
                fst_Percent = percent;
                break;
            case CardType.ab2:
                sec_Percent = percent;
                break;
            case CardType.ab3:
                special_Percent = percent;
                break;
            default:
                health_Percent = percent;
                break;
        }
    }
}
