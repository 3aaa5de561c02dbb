namespace Tornaby.Engine.Core;

/// <summary>Destroyed objects count as missing: test references with these rather than against null.</summary>
public static class ExistsExtensions
{
    public static bool Exists(this SceneObject? value) => value is { IsDestroyed: false };

    public static bool Exists(this Component? value) => value is { IsDestroyed: false };
}
