/*
 * Tracks the registered toggles and, when one reports itself on, switches the others off; each of
 * those calls goes back through the toggle's own Set, which may consult this group again.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Engine.UI.Widgets;

/// <summary>Keeps at most one of its toggles on; without <see cref="AllowSwitchOff"/>, exactly one once any is on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> toggles = [];

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        foreach (var toggle in toggles)
        {
            if (toggle.IsOn)
            {
                return true;
            }
        }

        return false;
    }

    internal void NotifyToggleOn(Toggle on, bool notify)
    {
        // Iterates over a copy, because switching a toggle off can run listeners that register or
        // unregister toggles, and changing a list during foreach throws.
        foreach (var toggle in toggles.ToArray())
        {
            if (toggle == on)
            {
                continue;
            }

            if (notify)
            {
                toggle.IsOn = false;
            }
            else
            {
                toggle.SetIsOnWithoutNotify(false);
            }
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => toggles.Remove(toggle);
}
