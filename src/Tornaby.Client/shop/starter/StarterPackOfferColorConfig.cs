using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Shop.Starter;

/// <summary>
/// The colours of a starter pack's card in the current layout, as HTML colour texts: its border and back gradients,
/// its boxes, curves and info fades, and its reward tiles' day badge and backgrounds. A text that does not read
/// gives white; the alpha is the caller's.
/// </summary>
public sealed class StarterPackOfferColorConfig
{
    public string borderColorTop = "";
    public string borderColorBot = "";
    public string backColorTop = "";
    public string backColorBot = "";
    public string dashedBoxColor = "";
    public string rightCurveColor = "";
    public string leftCurveColor = "";
    public string itemDayColor = "";
    public string itemBackColor = "";
    public string skinItemBackColor = "";
    public string infoTopFadeColorTop = "";
    public string infoTopFadeColorBot = "";
    public string infoBotFadeColorTop = "";
    public string infoBotFadeColorBot = "";

    /// <summary>A colour text read, at <paramref name="alpha"/>; white for one that does not read.</summary>
    public static Color Parse(string? text, float alpha = 1f) => (Color.TryParseHtml(text, out var color) ? color : Color.White).WithAlpha(alpha);
}
