using Tornaby.Client.Kit;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The battle HUD's sizes and colours, in units of the 1920×1080 design, taken from the theme.</summary>
public static class HudLook
{
    public const float CardWidth = 140f;
    public const float CardHeight = 176f;
    public const float CardGap = 10f;

    /// <summary>Where the card row stands over the bottom edge.</summary>
    public const float CardRowBottom = 22f;
    public const float GroupGap = 34f;

    /// <summary>How far the selected card rises.</summary>
    public const float CardLift = 26f;
    public const float HeadSize = 78f;

    /// <summary>An amount over the lifted card: the widest number, its icon and the gap between them.</summary>
    public const float CardAmountWidth = 80f;
    public const float CardAmountIcon = 34f;
    public const float CardAmountGap = 4f;

    /// <summary>How far the well of amounts reaches over the card's top.</summary>
    public const float CardAmountsRise = 48f;

    public const float BottomBand = 236f;
    public const float SidePanelWidth = 486f;
    public const float SidePanelHeight = 122f;

    /// <summary>How fast a hero's rage particles fly into the bar, in arena units per second.</summary>
    public const float RageParticlePull = 30f;
    public const float TurnPanelWidth = 508f;
    public const float TurnPanelHeight = 170f;
    public const float ScoreBox = 80f;
    public const float ManaWidth = 170f;
    public const float ManaHeight = 212f;
    public const float EndTurnWidth = 230f;
    public const float EndTurnHeight = 128f;
    /// <summary>How far an older toast climbs for each newer one: a line's height.</summary>
    public const float ToastStep = 62f;
    public const float ToastOffset = 150f;

    public static readonly TextStyle CardCost = new(36f, 5f, Theme.Text);
    public static readonly TextStyle CardNumber = new(30f, 5f, Theme.TextGold);
    public static readonly TextStyle ManaNumber = new(96f, 8f, Theme.Text);
    public static readonly TextStyle Toast = new(52f, 6f, Theme.Text);
    public static readonly TextStyle Score = new(60f, 6f, Theme.Text);
    public static readonly TextStyle TurnCount = new(36f, 4f, Theme.TextGold);

    /// <summary>The input warnings' red.</summary>
    public static readonly Color Warning = new(0.87109375f, 0.171875f, 0.171875f, 1f);
    public static readonly Color SelectedRim = Theme.TextGold;
    public static readonly Color Band = Theme.Ink.WithAlpha(0.88f);

    /// <summary>The room id is there to be read out in a report, not to draw the eye.</summary>
    public static readonly Color RoomIdColor = Color.White.WithAlpha(0.55f);
}
