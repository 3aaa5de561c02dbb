/*
 * Holds the shared colours, sizes and text styles that the Ui builders read while assembling a
 * layout. The nested classes group plain numbers, except Type, whose styles are built from the
 * colours declared here. Colors maps a Tone to its three shades, so a piece names a meaning and
 * the shades stay in one place.
 */
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Kit;

/// <summary>
/// The look in numbers: every colour, size and font a layout uses comes from here. Sizes are units of
/// the 1920×1080 design.
/// </summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex("#1f1428");
    public static readonly Color Well = Color.Hex("#171230");
    public static readonly Color WellRim = Color.Hex("#2a2350");
    public static readonly Color Text = Color.White;
    public static readonly Color TextMuted = Color.Hex("#b9b3d9");
    public static readonly Color TextGold = Color.Hex("#ffdf55");

    /// <summary>Amounts the player cannot afford, and danger text.</summary>
    public static readonly Color TextRed = Color.Hex("#ff7463");
    /// <summary>
    /// Ink's hex is written out again here, so a change to Ink must be repeated to keep the two
    /// alike.
    /// </summary>
    public static readonly Color Shade = Color.Hex("#1f1428").WithAlpha(0.35f);
    public static readonly Color Dimmer = Color.Hex("#120c1c").WithAlpha(0.62f);
    public static readonly Color Gloss = Color.White.WithAlpha(0.32f);

    /// <summary>Ink line widths: figures 7, interface pieces 5.</summary>
    public const float Line = 5f;

    public const float LineThin = 3.5f;

    public static class Radius
    {
        /// <summary>
        /// RewardCellFrame adds its glow spread to this so the glow's corners follow the card's: a
        /// spread of 10 gives 34.
        /// </summary>
        public const float Button = 24f;
        public const float Panel = 30f;
        public const float Well = 16f;
        public const float Bar = 14f;
    }

    public static class Space
    {
        public const float Tight = 8f;
        public const float Gap = 18f;
        public const float Pad = 28f;
        public const float Wide = 44f;

        /// <summary>Distance of pinned pieces from the screen's edges.</summary>
        public const float Edge = 40f;

        /// <summary>How far a button's lip shows under its face, and how far it sinks when pressed.</summary>
        public const float Lip = 9f;
        public const float Drop = 6f;
    }

    /// <summary>
    /// Several of these are default parameter values in Ui's builders, so they must stay const. A
    /// default button leaves its content 300 - 2 × 28 = 244 units.
    /// </summary>
    public static class Size
    {
        public const float ButtonHeight = 104f;
        public const float ButtonWidth = 300f;
        public const float IconButton = 92f;
        public const float BarHeight = 44f;
        public const float ChipHeight = 64f;
        public const float ChipWidth = 260f;
        public const float PriceIcon = 44f;
        public const float Icon = 56f;
        /// <summary>
        /// A popup pads its box's top by half of this, 52 units, so the ribbon overlaps the panel's
        /// upper edge.
        /// </summary>
        public const float Ribbon = 104f;
        public const float PopupWidth = 920f;
        public const float SmallIconButton = 76f;
        public const float WaitingSign = 96f;
        public const float LinkButton = 420f;
        public const float LoadingBar = 900f;
        public const float HintWidth = 1100f;
        public const float LogoWidth = 420f;
        public const float LogoHeight = 350f;
    }

    /// <summary>
    /// The bare Text here is Theme's colour, so building these styles first runs Theme's own
    /// initialisers. None of those may read Type, or a style could copy a colour not yet set.
    /// </summary>
    public static class Type
    {
        public static readonly TextStyle Hero = new(132f, 9f, Text);

        /// <summary>The game's name on the start screen: gold, deep outline.</summary>
        public static readonly TextStyle Logo = new TextStyle(150f, 10f, Text).WithGradient(Color.Hex("#fff3a6"), Color.Hex("#f9a11b"));
        public static readonly TextStyle Title = new(52f, 6f, Text);
        public static readonly TextStyle Button = new(44f, 5f, Text);
        public static readonly TextStyle Body = new(34f, 4f, Text);
        public static readonly TextStyle Small = new(26f, 3.5f, Text);
        public static readonly TextStyle Muted = new(26f, 0f, TextMuted);
    }

    /// <summary>
    /// The default arm serves Grey and undefined values alike, so the lookup never throws.
    /// </summary>
    public static ToneColors Colors(Tone tone) => tone switch
    {
        Tone.Gold => Gold,
        Tone.Green => Green,
        Tone.Blue => Blue,
        Tone.Red => Red,
        Tone.Violet => Violet,
        Tone.Slate => Slate,
        _ => Grey,
    };

    /// <summary>
    /// Arguments run light, body, lip; all are strings, so a swapped pair would still compile.
    /// </summary>
    private static readonly ToneColors Gold = ToneColors.Of("#ffdf55", "#f9a11b", "#b8620c");
    private static readonly ToneColors Green = ToneColors.Of("#8fe44f", "#3fae33", "#23722a");
    private static readonly ToneColors Blue = ToneColors.Of("#5cc6ff", "#2783e0", "#1a52a3");
    private static readonly ToneColors Red = ToneColors.Of("#ff7463", "#dc3038", "#8f1c2e");
    private static readonly ToneColors Violet = ToneColors.Of("#c48bff", "#8248e0", "#522a9c");
    private static readonly ToneColors Slate = ToneColors.Of("#4b5488", "#343a68", "#22254a");
    private static readonly ToneColors Grey = ToneColors.Of("#a9a6b8", "#7c788f", "#4f4b60");
}
