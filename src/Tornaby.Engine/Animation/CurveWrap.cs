namespace Tornaby.Engine.Animation;

/// <summary>What a curve does before its first key and after its last.</summary>
public enum CurveWrap
{
    /// <summary>Holds the end value.</summary>
    Clamp,

    /// <summary>Repeats from the first key.</summary>
    Loop,

    /// <summary>Runs forwards, then backwards.</summary>
    PingPong,
}
