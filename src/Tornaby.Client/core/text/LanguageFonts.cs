using Tornaby.Engine;

namespace Tornaby.Client.Core;

/// <summary>
/// The faces of each script: Latin and Cyrillic in the main face, Persian and Arabic in one Arabic face,
/// Chinese in a face of its own style. The interface language's script comes first; the others follow,
/// since a menu of languages or a typed name may mix them.
/// </summary>
public static class LanguageFonts
{
    public static readonly IReadOnlyList<string> Arabic = ["Noto Sans Arabic", "Noto Naskh Arabic", "DejaVu Sans"];
    public static readonly IReadOnlyList<string> ChineseSimplified = ["Noto Sans CJK SC", "WenQuanYi Micro Hei", "Droid Sans Fallback"];
    public static readonly IReadOnlyList<string> ChineseTraditional = ["Noto Sans CJK TC", "WenQuanYi Micro Hei", "Droid Sans Fallback"];

    /// <summary>The families tried for characters the main face lacks, in the order of a language.</summary>
    public static IReadOnlyList<string> For(Language language) => language switch
    {
        Language.CNS => [.. ChineseSimplified, .. Arabic],
        Language.CNT => [.. ChineseTraditional, .. Arabic],
        _ => [.. Arabic, .. ChineseSimplified],
    };

    public static void Apply() => Fonts.Prefer(For(Constants.language));
}
