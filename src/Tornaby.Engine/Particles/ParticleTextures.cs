using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Engine.Particles;

/// <summary>Particle pictures drawn as small SVGs in the house style (ink outlines where they are solid things).</summary>
public static class ParticleTextures
{
    private const string Head = "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 64 64\" width=\"64\" height=\"64\">";

    /// <summary>A white dot fading out at its rim; tinted by the particle colour.</summary>
    public static Sprite SoftDot { get; } = Make("particle-soft-dot", Head +
        "<defs><radialGradient id=\"g\"><stop offset=\"0\" stop-color=\"#fff\"/><stop offset=\"0.45\" stop-color=\"#fff\" stop-opacity=\".8\"/>" +
        "<stop offset=\"1\" stop-color=\"#fff\" stop-opacity=\"0\"/></radialGradient></defs><circle cx=\"32\" cy=\"32\" r=\"31\" fill=\"url(#g)\"/></svg>");

    /// <summary>A hard white dot.</summary>
    public static Sprite Dot { get; } = Make("particle-dot", Head + "<circle cx=\"32\" cy=\"32\" r=\"28\" fill=\"#fff\"/></svg>");

    /// <summary>A long pointed streak along +x with an ink edge, for sparks turned to their flight.</summary>
    public static Sprite Spark { get; } = Make("particle-spark",
        "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 104 40\" width=\"104\" height=\"40\">" +
        "<path d=\"M4 20 Q40 4 100 20 Q40 36 4 20 Z\" fill=\"#fff\" stroke=\"#1f1428\" stroke-width=\"4\" stroke-linejoin=\"round\"/></svg>");

    /// <summary>A gold five-point star with an ink outline.</summary>
    public static Sprite Star { get; } = Make("particle-star", Head +
        "<path d=\"M32 5 L39.5 23 L59 24.5 L44 37 L48.5 56 L32 46 L15.5 56 L20 37 L5 24.5 L24.5 23 Z\" fill=\"#ffdf55\" stroke=\"#1f1428\" stroke-width=\"5\" stroke-linejoin=\"round\"/>" +
        "<path d=\"M27 22 L32 12 L35 20\" fill=\"none\" stroke=\"#fff\" stroke-width=\"3.5\" stroke-linecap=\"round\" stroke-opacity=\".8\"/></svg>");

    /// <summary>A gold coin with a rim, an ink outline and a glint.</summary>
    public static Sprite Coin { get; } = Make("particle-coin", Head +
        "<circle cx=\"32\" cy=\"32\" r=\"27\" fill=\"#f9a11b\" stroke=\"#1f1428\" stroke-width=\"5\"/>" +
        "<circle cx=\"32\" cy=\"32\" r=\"18\" fill=\"#ffdf55\" stroke=\"#b8620c\" stroke-width=\"3\"/>" +
        "<path d=\"M32 22 v20\" stroke=\"#b8620c\" stroke-width=\"5\" stroke-linecap=\"round\"/>" +
        "<path d=\"M16 24 q4 -8 12 -10\" fill=\"none\" stroke=\"#fff\" stroke-width=\"4\" stroke-linecap=\"round\" stroke-opacity=\".85\"/></svg>");

    /// <summary>A soft round cloud for dust and smoke.</summary>
    public static Sprite Puff { get; } = Make("particle-puff", Head +
        "<defs><radialGradient id=\"p\"><stop offset=\"0.55\" stop-color=\"#fff\"/><stop offset=\"1\" stop-color=\"#fff\" stop-opacity=\"0\"/></radialGradient></defs>" +
        "<circle cx=\"24\" cy=\"36\" r=\"18\" fill=\"url(#p)\"/><circle cx=\"40\" cy=\"34\" r=\"20\" fill=\"url(#p)\"/><circle cx=\"32\" cy=\"24\" r=\"18\" fill=\"url(#p)\"/></svg>");

    private static SvgSprite Make(string name, string svg) => SvgArt.Parse(svg, name).Whole;
}
