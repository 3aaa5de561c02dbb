/*
 * Shows an offer's daily gems in a row made by ContentRowLayout. Build creates the row and SetData
 * fills it, as often as needed, with a fixed picture and name, the total and the days. Both
 * numbers go through ContentRowLayout.Line, which also refits an inline row to its new text.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Chests;

/// <summary>The daily gems an offer gives, as one content row: their picture, name, the gems in all and the days.</summary>
public sealed class DailyGemSubItem : Behaviour
{
    public const string Picture = "offers/daily-gems";

    public Image gemImage { get; private set; } = null!;

    public Text nameText { get; private set; } = null!;

    public Text totalText { get; private set; } = null!;

    public Text durationText { get; private set; } = null!;

    public bool ContorlSize { get; set; } = true;

    public Vector2 maxImageSize { get; set; }

    public static DailyGemSubItem Build(string name, float width, float imageSize, ContentRowLayout.Shape shape = ContentRowLayout.Shape.Lines)
    {
        // Two lines are asked for because Lines[0] becomes the total and Lines[1] the days.
        var parts = ContentRowLayout.Build(name, width, imageSize, 2, shape);
        var view = parts.Row.AddComponent<DailyGemSubItem>();
        (view.gemImage, view.nameText, view.totalText, view.durationText) = (parts.Image, parts.Name, parts.Lines[0], parts.Lines[1]);
        view.maxImageSize = new(imageSize, imageSize);
        return view;
    }

    /// <summary>Shows <paramref name="amount"/> gems a day for <paramref name="duration"/> days.</summary>
    public void SetData(int amount, int duration)
    {
        SubItemImage.Set(gemImage, Art.Get(Picture), ContorlSize, maxImageSize);
        nameText.Value = Texts.Get("KEY_DAILY_GEMS");
        // The total is worked out here from the daily amount: 50 gems for 30 days shows 1500.
        ContentRowLayout.Line(totalText, Texts.Format("KEY_DAILY_GEMS_TOTAL", Number(amount * duration)));
        ContentRowLayout.Line(durationText, Texts.Format("KEY_DAY3", Number(duration)));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
