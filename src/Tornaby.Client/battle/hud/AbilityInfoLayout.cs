/*
 * Builds the panel's nodes and hands the ones that change to an AbilityInfoPanel, which fills them
 * each time it opens. The panel's references start out null, so they must be set here before its
 * first OpenInfo.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The ability panel's tree: icon and cost on the left, level, description and the amounts, each by its icon, beside.</summary>
public static class AbilityInfoLayout
{
    /// <summary>
    /// The text column starts at 206 and is 400 wide, so it ends at 606 and leaves 34 before the
    /// right edge.
    /// </summary>
    public const float Width = 640f;
    public const float Height = 300f;

    public static SceneObject Build(out AbilityInfoPanel panel)
    {
        var node = HudUi.Back("AbilityInfo", PanelKind.Raised, Tone.Slate, Width, Height)
            .With(
                HudUi.Picture("Icon", out var icon, 150, 150).At(Spot.TopLeft, 26, 24),
                HudUi.Picture("ManaIcon", out _, 56, 70, HudArt.ManaSmall).At(Spot.BottomLeft, 70, 36),
                HudUi.Caption("Mana", out var mana, HudLook.CardCost, 56, 48).At(Spot.BottomLeft, 70, 44),
                HudUi.Caption("Level", out var level, Theme.Type.Body.WithColor(Theme.TextGold), 400, 46).At(Spot.TopLeft, 206, 22),
                HudUi.Caption("Description", out var description, Theme.Type.Small, 400, 150).At(Spot.TopLeft, 206, 72),
                HudUi.Amounts(out var numbers, out var icons, 86, 46, 42, TextAlign.Left).At(Spot.BottomLeft, 206, 32));
        // The panel opens at the pointer, so it must not catch the pointer itself while the card
        // is still held.
        node.GetComponent<PanelBody>()!.RaycastTarget = false;
        description.Wrap = true;
        // The description starts from the right or the left edge according to the reading
        // direction.
        var side = description.Object.AddComponent<Menus.Widgets.Layout.AlignmentFix>();
        (side.RtlAlignment, side.LtrAlignment) = (TextAlign.TopRight, TextAlign.TopLeft);
        panel = node.AddComponent<AbilityInfoPanel>();
        // One trigger both opens and closes, so the panel's isOpen has to stay in step with it.
        panel.Anim = Animate.Toggle(node, "open");
        panel.AbilityIcon = icon;
        panel.AbilityInfoText = description;
        panel.AbilityLvlText = level;
        panel.ManaText = mana;
        panel.DamageInoText = numbers;
        panel.AmountIcons = icons;
        return node;
    }
}
