using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The colours a starter pack's card wears: its frame, its back, the dashed box, the curves, the days, the item backs and the info fades.</summary>
public sealed record StarterPackColorConfig(
    [property: JsonPropertyName("borderColorTop")] string BorderColorTop,
    [property: JsonPropertyName("borderColorBot")] string BorderColorBot,
    [property: JsonPropertyName("backColorTop")] string BackColorTop,
    [property: JsonPropertyName("backColorBot")] string BackColorBot,
    [property: JsonPropertyName("dashedBoxColor")] string DashedBoxColor,
    [property: JsonPropertyName("rightCurveColor")] string RightCurveColor,
    [property: JsonPropertyName("leftCurveColor")] string LeftCurveColor,
    [property: JsonPropertyName("itemDayColor")] string ItemDayColor,
    [property: JsonPropertyName("itemBackColor")] string ItemBackColor,
    [property: JsonPropertyName("skinItemBackColor")] string SkinItemBackColor,
    [property: JsonPropertyName("infoTopFadeColorTop")] string InfoTopFadeColorTop,
    [property: JsonPropertyName("infoTopFadeColorBot")] string InfoTopFadeColorBot,
    [property: JsonPropertyName("infoBotFadeColorTop")] string InfoBotFadeColorTop,
    [property: JsonPropertyName("infoBotFadeColorBot")] string InfoBotFadeColorBot);
