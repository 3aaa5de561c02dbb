using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Deck;

/// <summary>One deck slot: the hero's model on its spot, the name, the upgrade bars and the slot's button.</summary>
public sealed class MenuDeckItem
{
    public MenuActorSpawner deckSpawnPoint = null!;
    public Text heroNameText = null!;
    public Text heroLvlText = null!;
    public SceneObject? actorModel;
    public SceneObject? actorCharacter;

    /// <summary>The hero last put here; kept when the slot empties.</summary>
    public UnitName unitIndex;
    public KitButton deckButton = null!;
    public ButtonBody deckButtonBody = null!;

    public BarMotion upgradeBar = null!;
    public BarMotion boostedBar = null!;
    public BarMotion maskBar = null!;

    /// <summary>The last of "ON", "OFF", "Selected" and "SkinChange".</summary>
    public string currentAnim = "OFF";

    /// <summary>Shows the slot's trigger: lit while a hero may be put here, gold when it took one.</summary>
    public void SetTrigger(string trigger)
    {
        currentAnim = trigger;
        deckButtonBody.Tone = trigger switch
        {
            "ON" => Tone.Green,
            "Selected" => Tone.Gold,
            _ => Tone.Slate,
        };
    }
}
