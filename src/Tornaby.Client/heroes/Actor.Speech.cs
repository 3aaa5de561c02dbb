namespace Tornaby.Client.Heroes;

/// <summary>The scripted battles' talk and entrances: the hero's looks only, the model stays as it is.</summary>
public partial class Actor
{
    /// <summary>The hero talks for <paramref name="SilenceDelay"/> seconds, or falls silent.</summary>
    public void PlaySpeakAnim(bool speak, float SilenceDelay) => View.PlaySpeak(this, speak ? SilenceDelay : 0f);

    public void SilenceSpeakAnim() => View.PlaySpeak(this, 0f);

    /// <summary>A fallen hero talks through its death stone.</summary>
    public void PlayDeathSpeakAnim(float SilenceDelay) => View.PlaySpeak(this, SilenceDelay);

    public void SilenceDeathSpeakAnim() => View.PlaySpeak(this, 0f);

    /// <summary>The hero walks on at a scripted battle's opening, its bar fading in.</summary>
    public void SetcharacterTutEnterAnim() => View.PlayEntrance(this);
}
