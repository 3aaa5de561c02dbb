using System.Globalization;
using Tornaby.Client.Core;
using Tornaby.Client.Deck;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Skins;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Rental.Screens;

/// <summary>What the rent views show alike: a hero's face, name and upgrade bar, numbers, and the quest's words.</summary>
public static class RentLooks
{
    public const float Face = 150f;

    /// <summary>A hero's portrait well, its picture filled by <see cref="ShowHero"/>.</summary>
    public static Engine.Core.SceneObject Portrait(out Image picture, float size = Face) =>
        Ui.Well(Ui.Picture("heroes/Bijan/portrait", size, size).Ref(out var face)).Named("RentPortrait").WithImage(face, out picture);

    private static Engine.Core.SceneObject WithImage(this Engine.Core.SceneObject node, Engine.Core.SceneObject face, out Image picture)
    {
        picture = face.GetComponent<Image>()!;
        return node;
    }

    /// <summary>The hero's portrait, name, upgrade bar and its percentage.</summary>
    public static void ShowHero(RentHero hero, Image portrait, Text name, ProgressBar bar)
    {
        var unit = (UnitName)hero.heroId;
        portrait.Sprite = MenuModels.Picture(unit, "portrait") ?? MenuModels.Picture(unit, "head");
        name.Value = SkinDeals.HeroName(unit);
        var fill = Math.Clamp(RentalModel.UpgradeValue(hero), 0f, 1f);
        bar.Value = fill;
        bar.Caption = Number((int)(fill * 100)) + "%";
    }

    /// <summary>The hero's name as the text table holds it, unshaped, for filling into a formatted text.</summary>
    public static string RawHeroName(UnitName hero) =>
        InformationAsset.GetActorInfoStringByType(hero, CardType.hero, true, false, false) is { Length: > 0 } name ? name : hero.ToString();

    public static string Number(int value) => Constants.FormatString(value.ToString(CultureInfo.InvariantCulture));

    public static string QuestType(QuestType type) => TC.GetUIString(type == Rental.QuestType.Win ? "KEY_RENT_QUEST_WIN" : "KEY_RENT_QUEST_HAT");

    /// <summary>The quest as the borrow popup and the borrowed panel word it, in the weekend's colour or the weekday's.</summary>
    public static string QuestText(bool weekend, string hero, RentQuest? quest, string ownedName) =>
        Texts.Format(weekend ? "KEY_QUEST_DESC" : "KEY_QUEST_DESC_REGULARDAY", hero, (quest?.goal ?? 0).ToString(CultureInfo.InvariantCulture), QuestType(quest?.type ?? Rental.QuestType.Win), ownedName);
}
