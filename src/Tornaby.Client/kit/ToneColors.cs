using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Kit;

/// <summary>A vertical gradient, light top to body, and the darker lip under it.</summary>
public readonly record struct ToneColors(Color Light, Color Body, Color Lip)
{
    public static ToneColors Of(string light, string body, string lip) =>
        new(Color.Hex(light), Color.Hex(body), Color.Hex(lip));

    /// <summary>The same tone under the pointer: a little lighter all over.</summary>
    public ToneColors Lighter(float amount) => new(
        Color.Lerp(Light, Color.White, amount),
        Color.Lerp(Body, Color.White, amount),
        Color.Lerp(Lip, Color.White, amount));
}
