using Tornaby.Client.GameData;
using Tornaby.Engine.Animation;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The animator every hero figure plays: breathing idle, three abilities, hit, death and revival. An ability
/// plays the hero's own clip ("heroes/Changiz/first") where it has one and the shared attack otherwise; the
/// hero's clips call its <see cref="AnimationEventHelper"/> at the frames where sounds and particles belong.
/// </summary>
public static class HeroClips
{
    public const string FirstAbility = "FirstAbility";
    public const string SecondAbility = "SecondAbility";
    public const string SpecialAbility = "SpecialAbility";
    public const string Hit = "Hit";
    public const string Die = "Die";
    public const string Revive = "Revive";

    /// <summary>The integer parameter of a lasting pose (0 is the normal one).</summary>
    public const string Idle = "Idle";

    private static readonly string[] Abilities = [FirstAbility, SecondAbility, SpecialAbility];
    private static readonly string[] AbilityClips = ["first", "second", "special"];

    /// <summary>The name of a hero's own clip ("first", "second", "special", "pose").</summary>
    public static string ClipName(UnitName unit, string clip) => $"heroes/{unit}/{clip}";

    /// <summary>
    /// The hero's animator. <paramref name="moves"/> adds triggers of the hero's own ("FirstAbility_Headshot")
    /// with their clips; a "pose" clip, where the hero has one, is held while "Idle" is 1. Each of
    /// <paramref name="repeats"/> plays its state once more at its end when its trigger is set.
    /// </summary>
    public static AnimatorController Controller(UnitName unit, IReadOnlyList<(string Trigger, string Clip)> moves, IReadOnlyList<(string State, string Trigger)>? repeats = null)
    {
        var controller = new AnimatorController($"hero {unit}").Trigger(FirstAbility, SecondAbility, SpecialAbility, Hit, Die, Revive).Int(Idle);
        var idle = controller.State("Idle", Clips.Get("figure_idle"));
        var hit = controller.State("Hit", Clips.Get("figure_hit"));
        var death = controller.State("Death", Clips.Get("figure_death"));
        var revive = controller.State("Revive", Clips.Get("figure_revive"));
        var moving = new List<AnimatorState> { idle, hit, revive };
        for (var i = 0; i < Abilities.Length; i++)
        {
            var name = ClipName(unit, AbilityClips[i]);
            moving.Add(controller.State(Abilities[i], Clips.Get(Clips.Contains(name) ? name : "figure_attack")));
        }

        var triggers = new List<string>(Abilities);
        foreach (var (trigger, clip) in moves)
        {
            controller.Trigger(trigger);
            moving.Add(controller.State(trigger, Clips.Get(ClipName(unit, clip))));
            triggers.Add(trigger);
        }

        var poseClip = ClipName(unit, "pose");
        if (Clips.Contains(poseClip))
        {
            var pose = controller.State("Pose", Clips.Get(poseClip));
            idle.To(pose.Name).Greater(Idle, 0.5f);
            pose.To(idle.Name).Less(Idle, 0.5f);
            moving.Add(pose);
        }

        foreach (var state in moving)
        {
            state.To(death.Name).If(Die);
            state.To(hit.Name).If(Hit);
            foreach (var ability in triggers)
            {
                state.To(ability).If(ability);
            }

            if (state != idle && state.Name != "Pose")
            {
                state.To(idle.Name).AfterExit();
            }
        }

        foreach (var (state, trigger) in repeats ?? [])
        {
            controller.Trigger(trigger);
            moving.Single(each => each.Name == state).To(state).If(trigger).AfterExit();
        }

        death.To(revive.Name).If(Revive);
        controller.Base.DefaultState = idle.Name;
        return controller;
    }
}
