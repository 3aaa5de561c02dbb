using Tornaby.Engine;

namespace Tornaby.Client.Menus.Widgets;

/// <summary>Aligns its text to the reading side of the interface language.</summary>
public sealed class AlignmentFix : Behaviour
{
    public TextAlign RtlAlignment { get; set; } = TextAlign.Right;

    public TextAlign LtrAlignment { get; set; } = TextAlign.Left;

    protected override void Start()
    {
        if (GetComponent<Text>() is { } text)
        {
            text.Alignment = Constants.IsLanguageRTL() ? RtlAlignment : LtrAlignment;
        }
    }
}
