using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Clans.Donations.Screens;

/// <summary>One ability card of the request popup: the hero it shows, its card type, its pieces and whether it is chosen.</summary>
public sealed class AbilityCardItem
{
    public UnitName unitIndex;
    public CardType cardType;
    public SceneObject card = null!;
    public Kit.Draw.ButtonBody cardGlow = null!;
    public Image abilityIcon = null!;
    public Text cardLevelText = null!;
    public SceneObject selectedMark = null!;
    public SceneObject specialAbilityIcon = null!;
    public ProgressBar sliderFillImage = null!;
    public Text cardsCountText = null!;
    public KitButton button = null!;
    public bool isSelected;
}
