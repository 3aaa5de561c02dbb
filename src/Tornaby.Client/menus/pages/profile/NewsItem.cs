/*
 * Groups the controls of one news slot, fixed at construction, with a link that stays writable so
 * the slot can be given another item's.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Pages.Profile;

/// <summary>One news slot of the page and the link its item carries.</summary>
public sealed class NewsItem(SceneObject newsItem, KitButton newsButton, Text titleText, Image titleImage, Text dateText, Text descriptionText)
{
    public SceneObject newsItem { get; } = newsItem;

    public KitButton newsButton { get; } = newsButton;

    public Text titleText { get; } = titleText;

    public Image titleImage { get; } = titleImage;

    public Text dateText { get; } = dateText;

    public Text descriptionText { get; } = descriptionText;

    /// <summary>
    /// Empty until an item's link is set.
    /// </summary>
    public string link { get; set; } = "";
}
