/*
 * Turns a kit button into a toggle: a click calls Set with the opposite of IsOn, and Set changes
 * flag and colour together.
 */
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Connection;

/// <summary>A button that stays on or off: green while on, slate while off.</summary>
public sealed class DevSwitch : Behaviour
{
    private KitButton button = null!;

    public bool IsOn { get; private set; }

    public static SceneObject Build(string key, out DevSwitch devSwitch)
    {
        var node = Ui.Button(Tone.Slate, key, out var button, 136).Named("Switch " + key);
        devSwitch = node.AddComponent<DevSwitch>();
        devSwitch.button = button;
        // A lambda cannot capture an out parameter, so the listener captures this local instead.
        var made = devSwitch;
        button.AddListener(() => made.Set(!made.IsOn));
        return node;
    }

    public void Set(bool on)
    {
        IsOn = on;
        button.Tone = on ? Tone.Green : Tone.Slate;
    }
}
