using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Core.Audio;

/// <summary>Every button press of the game sounds the interface click (through "SFX", so the sound switch rules it).</summary>
public static class ClickSound
{
    public const string ClipName = "ui_click";

    private static bool installed;

    public static void Install()
    {
        if (!installed)
        {
            installed = true;
            Button.AnyPressed += OnPressed;
        }
    }

    private static void OnPressed(Button button) => UISound.PlayOnce(SoundBank.Default.Find(ClipName));
}
