/*
 * Passes a bar's value and caption straight through to the body and label that Ui.Bar attaches,
 * keeping no copy of its own.
 */
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit;

/// <summary>A bar's value and its optional label ("864 / 1,000", "45%").</summary>
public sealed class ProgressBar : Behaviour
{
    public BarBody? Body { get; set; }

    public Text? Label { get; set; }

    /// <summary>
    /// Without a Body, reads give 0 and writes are dropped, so attach it first.
    /// </summary>
    public float Value
    {
        get => Body?.Value ?? 0f;
        set
        {
            if (Body is not null)
            {
                Body.Value = value;
            }
        }
    }

    public string Caption
    {
        get => Label?.Value ?? "";
        set
        {
            if (Label is not null)
            {
                Label.Value = value;
            }
        }
    }
}
