using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Chests.Screens;

/// <summary>
/// The opening chest's picture, from the downloaded chest art of its type when that has the picture asked
/// for, else the built-in picture it was handed.
/// </summary>
public sealed class ChestAnimateHelper : Behaviour
{
    private ChestType chestType;

    /// <summary>The chest's art type: the tutorial and free chests wear the wooden and silver art.</summary>
    public ChestType ChestType
    {
        get => chestType;
        set => chestType = InformationAsset.MapChestType(value);
    }

    public Image? chestImage { get; set; }

    public Sprite? defaultSprite { get; set; }

    /// <summary>The closed chest's picture in the pack: it also begins the type's group.</summary>
    public static string ClosedSprite(ChestType art) => ChestsSpritesLoader.GroupPrefix + art;

    public static string OpenSprite(ChestType art) => art + "_open";

    public void SetChestImage(string spriteName)
    {
        chestImage ??= GetComponent<Image>();
        if (chestImage is null)
        {
            return;
        }

        var sprite = spriteName.Length == 0 ? null : ChestsSpritesLoader.Instance.GetSprite(chestType, spriteName);
        chestImage.Sprite = sprite ?? defaultSprite;
    }

    /// <summary>The closed chest, over the built-in picture.</summary>
    public void ShowClosed(Sprite? builtIn)
    {
        defaultSprite = builtIn;
        SetChestImage(ClosedSprite(chestType));
    }

    /// <summary>The opened chest, over the built-in picture.</summary>
    public void ShowOpen(Sprite? builtIn)
    {
        defaultSprite = builtIn;
        SetChestImage(OpenSprite(chestType));
    }
}
