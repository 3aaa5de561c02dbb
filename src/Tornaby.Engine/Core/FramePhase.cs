namespace Tornaby.Engine.Core;

/// <summary>The places in a frame where engine systems run (<see cref="World.AddSystem"/>).</summary>
public enum FramePhase
{
    /// <summary>Before updates: pointer and key dispatch.</summary>
    Input,

    /// <summary>After routines: animators and particles.</summary>
    Animation,

    /// <summary>After late updates, and again after end-of-frame routines: layout groups.</summary>
    Layout,
}
