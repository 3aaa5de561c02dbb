using System.Runtime.CompilerServices;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;

namespace Tornaby.Engine.UI;

/// <summary>Hooks the interface's frame systems: pointer dispatch in the input phase, layout in the layout phase.</summary>
internal static class UiSystems
{
#pragma warning disable CA2255 // The engine's own systems are part of every world, present before the first step.
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install()
    {
        World.AddSystem(FramePhase.Input, "interface events", EventSystem.Process);
        World.AddSystem(FramePhase.Layout, "interface layout", LayoutRebuilder.RunIfDirty);
    }
}
