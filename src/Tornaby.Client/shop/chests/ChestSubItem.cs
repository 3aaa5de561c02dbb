/*
 * Shows a chest an offer contains in a row made by ContentRowLayout. Build decides for good
 * whether the row has a count line; SetData fills the row and may be called again for another
 * chest. Lines with nothing to say are written empty, which hides them.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Progression.Chests.Screens;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Chests;

/// <summary>A chest an offer gives, as one content row: its picture, name, arena and how many.</summary>
public sealed class ChestSubItem : Behaviour
{
    public Image chestImage { get; private set; } = null!;

    public Text nameText { get; private set; } = null!;

    public Text arenaText { get; private set; } = null!;

    /// <summary>
    /// Null when the row was built without a count; SetData then drops the count it is given.
    /// </summary>
    public Text? countText { get; private set; }

    public bool ContorlSize { get; set; } = true;

    public Vector2 maxImageSize { get; set; }

    public static ChestSubItem Build(string name, float width, float imageSize, bool withCount = true, ContentRowLayout.Shape shape = ContentRowLayout.Shape.Lines)
    {
        var parts = ContentRowLayout.Build(name, width, imageSize, withCount ? 2 : 1, shape);
        var view = parts.Row.AddComponent<ChestSubItem>();
        (view.chestImage, view.nameText, view.arenaText, view.maxImageSize) = (parts.Image, parts.Name, parts.Lines[0], new(imageSize, imageSize));
        view.countText = withCount ? parts.Lines[1] : null;
        return view;
    }

    /// <summary>Shows the chest; an arena below 0 is the player's own, and a count below 2 is left unsaid.</summary>
    public void SetData(ChestType chestType, bool showArena, int chestArena, int chestCount)
    {
        SubItemImage.Set(chestImage, Art.Get(ChestLooks.Closed(chestType)), ContorlSize, maxImageSize);
        nameText.Value = Constants.FormatString(TC.GetChestName(chestType));
        // With the player in arena 3, a chestArena of -1 shows 4, while 0 is a real arena and
        // shows 1.
        var arena = chestArena < 0 ? PlayerProfile.arena : chestArena;
        ContentRowLayout.Line(arenaText, showArena ? Constants.FormatString(TC.GetUIString("ARENA") + " " + Number(arena + 1)) : "");
        if (countText is not null)
        {
            // A count of 3 reads "x3"; 1 or less empties the line and so hides it.
            ContentRowLayout.Line(countText, chestCount < 2 ? "" : Constants.FormatString("x" + Number(chestCount)));
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
