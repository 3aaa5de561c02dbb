using System.Globalization;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Presentation;

/// <summary>One status icon of a health bar, with the count (turns or stacks) at its corner.</summary>
public sealed class HealthIndicator : Behaviour
{
    public Text Count { get; internal set; } = null!;

    public bool Shown => Object.ActiveSelf;

    public void Show(bool shown, int count)
    {
        Object.SetActive(shown);
        Count.Object.SetActive(count > 1);
        if (count > 1)
        {
            Count.Value = Constants.LocalNumber(count);
        }
    }
}
