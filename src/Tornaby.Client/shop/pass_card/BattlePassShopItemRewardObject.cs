/*
 * Wraps the scene nodes of one reward tile so that the summary row can set its picture, text and
 * visibility without knowing its layout. Build makes the nodes and hands them to the constructor;
 * the object is a plain class, not a component, so its owner places obj under a parent.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.PassCard;

/// <summary>One tile of the pass track's summary: a picture with its amount below.</summary>
public sealed class BattlePassShopItemRewardObject(SceneObject obj, Image image, Text amount, SceneObject textPos)
{
    public const float Width = 132f;
    public const float Height = 168f;

    public SceneObject obj { get; } = obj;

    public Image image { get; } = image;

    public Text amount { get; } = amount;

    public SceneObject textPos { get; } = textPos;

    /// <summary>
    /// Setting formats the text for display and reading returns the formatted result, so a value
    /// read from one tile should not be written to another: it would be formatted twice.
    /// </summary>
    public string text
    {
        get => amount.Value;
        set => amount.Value = Constants.FormatString(value);
    }

    public string itemImage
    {
        set => image.Sprite = Art.Get(value);
    }

    /// <summary>Shows or hides the tile with its amount.</summary>
    public void SetActive(bool shown)
    {
        // The label is switched along with the tile, so a label hidden on its own comes back when
        // the tile is shown.
        textPos.SetActive(shown);
        obj.SetActive(shown);
    }

    public static BattlePassShopItemRewardObject Build(string name, string art)
    {
        var picture = Ui.Picture(art, 104, 104).Named("Picture");
        var label = Ui.Text(out var amount, Theme.Type.Body).Fitted(Width).Named("Amount");
        // The label is only as wide as the tile, so longer text, such as the line for further
        // rewards, can run onto more lines.
        amount.Wrap = true;
        var node = Ui.Column(picture, label).Spaced(2).Named(name).Size(Width, Height);
        return new BattlePassShopItemRewardObject(node, picture.GetComponent<Image>()!, amount, label);
    }
}
