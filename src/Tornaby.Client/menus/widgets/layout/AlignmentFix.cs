using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Layout;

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
