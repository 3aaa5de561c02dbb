using Tornaby.Client.Core.Audio;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Audio;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The robot's voice: its clips call <see cref="MechRobotPlayAudioRandom"/> where it speaks, with the group of
/// lines (the event's int) and the volume (its float). The Mechanic turns to answer it; a fallen Mechanic's
/// robot keeps quiet.
/// </summary>
public sealed class MechRobotVoiceAnimEvent : Behaviour
{
    /// <summary>Lines the robot picks from at random: on arrival, at a heal, as it topples.</summary>
    public static readonly string[][] Lines =
    [
        ["heroes/MechRobot_talk1", "heroes/MechRobot_talk2", "heroes/MechRobot_talk3"],
        ["heroes/MechRobot_heal", "heroes/MechRobot_talk2"],
        ["heroes/MechRobot_death"],
    ];

    /// <summary>The Mechanic that owns the robot.</summary>
    public Actor? effectCauser;

    public AudioSource? Audio_Random;

    public IReadOnlyList<string[]> ClipArray_Random = Lines;

    /// <summary>The name of the line played last, none before the first, and how many it has said.</summary>
    public string? LastLine { get; private set; }

    public int LinesSpoken { get; private set; }

    public void MechRobotPlayAudioRandom(ClipEvent animEvent)
    {
        if (effectCauser is null || effectCauser.isDead)
        {
            return;
        }

        HeroLook.Of(effectCauser)?.SetTrigger(MechanicLook.Talk);
        if (!Audio_Random.Exists())
        {
            Audio_Random = Object.AddComponent<AudioSource>();
        }

        var source = Audio_Random!;
        Constants.SetToVoice(source);
        source.Volume = animEvent.FloatArgument;
        source.Stop();
        var group = animEvent.IntArgument;
        if (group < 0 || group >= ClipArray_Random.Count || ClipArray_Random[group].Length == 0)
        {
            return;
        }

        // Presentation only: the battle's seeded draws never see this pick.
        var lines = ClipArray_Random[group];
        var name = lines[CosmeticRandom.Range(0, lines.Length)];
        if ((World.FindFirst<VoiceManager>(includeInactive: true)?.GetClip(name) ?? SoundBank.Default.Find(name)) is { } clip)
        {
            LastLine = name;
            LinesSpoken++;
            source.Clip = clip;
            source.Play();
        }
    }
}
