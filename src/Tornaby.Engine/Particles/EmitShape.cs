namespace Tornaby.Engine.Particles;

/// <summary>Where particles are born and which way they fly.</summary>
public enum EmitShape
{
    /// <summary>At the origin, in any direction.</summary>
    Point,

    /// <summary>Inside a circle (or on its edge), flying outwards.</summary>
    Circle,

    /// <summary>From a disc across the cone's base, within half its angle either side of its direction.</summary>
    Cone,
}
