/*
 * Shows one boost of an offer in a row made by ContentRowLayout. Build creates the row and keeps
 * hold of its picture and texts; SetData then fills them and can be called again for another
 * boost. Rate and duration go through ContentRowLayout.Line, which hides a line left empty.
 */
using System.Globalization;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Chests;

/// <summary>A boost an offer gives, as one content row: its picture, name, how much faster and for how many days.</summary>
public sealed class BoosterSubItem : Behaviour
{
    public Image boostImage { get; private set; } = null!;

    public Text nameText { get; private set; } = null!;

    public Text coefficientText { get; private set; } = null!;

    public Text durationText { get; private set; } = null!;

    /// <summary>
    /// Passed with maxImageSize to SubItemImage.Set on each SetData, so a change shows only after
    /// the next call.
    /// </summary>
    public bool ContorlSize { get; set; } = true;

    public Vector2 maxImageSize { get; set; }

    public static BoosterSubItem Build(string name, float width, float imageSize, ContentRowLayout.Shape shape = ContentRowLayout.Shape.Lines)
    {
        // Two lines are asked for because Lines[0] becomes the rate and Lines[1] the days.
        var parts = ContentRowLayout.Build(name, width, imageSize, 2, shape);
        var view = parts.Row.AddComponent<BoosterSubItem>();
        (view.boostImage, view.nameText, view.coefficientText, view.durationText) = (parts.Image, parts.Name, parts.Lines[0], parts.Lines[1]);
        view.maxImageSize = new(imageSize, imageSize);
        return view;
    }

    /// <summary>Shows the boost; a coefficient below 2, or a kind without a rate, says no rate.</summary>
    public void SetData(BoostType boostType, int coefficient, int duration)
    {
        // A kind without an icon sets a null sprite, so a reused row does not keep the last
        // boost's picture.
        var icon = InformationAsset.GetNormalBoostIcon(boostType);
        SubItemImage.Set(boostImage, icon is null ? null : Art.Get(icon), ContorlSize, maxImageSize);
        nameText.Value = Texts.Get(InformationAsset.GetNormalBoostTitleKey(boostType));
        var rateKey = InformationAsset.GetNormalBoostRateKey(boostType);
        // Coefficient 1 gives an empty line, which hides it; 2 is the first one shown.
        ContentRowLayout.Line(coefficientText, rateKey.Length == 0 || coefficient < 2 ? "" : Texts.Format(rateKey, Number(coefficient)));
        ContentRowLayout.Line(durationText, Texts.Format("KEY_DAY3", Number(duration)));
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
