namespace Tornaby.Engine.Animation;

/// <summary>How a page shown by a trigger arrives.</summary>
public enum PageMotion
{
    /// <summary>At once.</summary>
    Cut,

    /// <summary>Its group fades in.</summary>
    Fade,

    /// <summary>It slides in from the right, a quarter of the root's width.</summary>
    Slide,
}
