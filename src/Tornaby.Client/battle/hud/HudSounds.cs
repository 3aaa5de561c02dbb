using Tornaby.Client.Core.Audio;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Audio.Synth;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The HUD's sounds, made from the recipes in the sound folder.</summary>
public static class HudSounds
{
    public const string CardPick = "card_pick";
    public const string PanelClose = "popup_close";
    public const string Mute = "voice_mute";

    /// <summary>A sound made from its recipe, or none when the sound folder has no such recipe.</summary>
    public static AudioClip? Recipe(string name) => SoundBank.Default.Find(name);

    public static void Play(string recipe) => UISound.PlayOnce(SoundBank.Default.Get(recipe));
}
