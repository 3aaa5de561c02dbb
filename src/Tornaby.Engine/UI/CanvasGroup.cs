using Tornaby.Engine.Core;

namespace Tornaby.Engine.UI;

/// <summary>Fades a subtree and controls whether it takes input.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1f;

    public bool Interactable { get; set; } = true;

    /// <summary>When false, rays pass through everything under it, up to a group that ignores its parents.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
