using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The pieces of a card its behaviour moves: the body that lifts, the face, its texts and glows.</summary>
public sealed record CardParts(
    SceneObject Body,
    SceneObject FaceNode,
    PanelBody Face,
    Image Icon,
    Text ManaText,
    SceneObject Numbers,
    Text[] DamageTexts,
    Image[] AmountIcons,
    SceneObject RageIcon,
    CardGlow Glow,
    SceneObject Back,
    Image? Head,
    Graphic[] Tinted);
