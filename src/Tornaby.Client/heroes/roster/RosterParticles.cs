using System.Numerics;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The heroes' own one-shot bursts: made switched off at a spot, set up, then started among the effects.</summary>
public static class RosterParticles
{
    public static ParticleSystem Burst(string name, SceneObject? parent, Vector2 at, Action<ParticleSystem> setup)
    {
        var node = new SceneObject(name, parent);
        node.SetActive(false);
        node.Transform.LocalPosition = at;
        var system = node.AddComponent<ParticleSystem>();
        system.SortingLayer = "Effects";
        setup(system);
        node.SetActive(true);
        return system;
    }
}
