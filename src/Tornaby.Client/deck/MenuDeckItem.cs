using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.UI;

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

    /// <summary>The look the slot's model wears; a change of it plays the skin-change burst.</summary>
    public string? currentDeckSkinID;

    public ParticleSystem? skinChangeParticleSystem;

    /// <summary>The last of "ON", "OFF", "Selected" and "SkinChange".</summary>
    public string currentAnim = "OFF";

    /// <summary>Bursts stars from the model's feet, making the burst on first use.</summary>
    public void PlaySkinChange()
    {
        if (!skinChangeParticleSystem.Exists() && deckSpawnPoint.Object.Transform is RectTransform rect)
        {
            var feet = new System.Numerics.Vector2(rect.LocalRect.Center.X, rect.LocalRect.YMin + 90f);
            skinChangeParticleSystem = SkinChangeParticles.Make(deckSpawnPoint.Object, feet, 40f);
        }

        skinChangeParticleSystem?.Play();
        SetTrigger("SkinChange");
    }

    /// <summary>Shows the slot's trigger: lit while a hero may be put here, gold when it took one.</summary>
    public void SetTrigger(string trigger)
    {
        currentAnim = trigger;
        deckButtonBody.Tone = trigger switch
        {
            "ON" => Tone.Green,
            "Selected" => Tone.Gold,
            "SkinChange" => deckButtonBody.Tone,
            _ => Tone.Slate,
        };
    }
}
