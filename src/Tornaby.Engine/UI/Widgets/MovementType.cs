namespace Tornaby.Engine.UI.Widgets;

/// <summary>What a scroll view does at the ends of its content.</summary>
public enum MovementType
{
    /// <summary>Moves without limit.</summary>
    Unrestricted,

    /// <summary>Stretches past the ends and springs back.</summary>
    Elastic,

    /// <summary>Stops at the ends.</summary>
    Clamped,
}
