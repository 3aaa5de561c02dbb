/*
 * Builds one ability card as a tree of nodes and wires it to its AbilityCard behaviour. Build
 * makes the face, the rim and the back, stacks them in a body under the root, then packs the
 * created pieces into a CardParts record, so the behaviour gets direct references and need not
 * search the tree. Amount supplies the three number captions that Build collects in arrays, text
 * and icon sharing an index. The rim, back, rage icon and number plate all start hidden.
 */
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// One card's tree. Its first child is the body that lifts; the body holds the face (icon, cost, numbers,
/// flame), the rim and the back shown when the hero lies dead. Block overlays are added to the body.
/// </summary>
public static class CardLayout
{
    public static SceneObject Build(int slot, ActionType type, Image? head, out AbilityCard card)
    {
        const float w = HudLook.CardWidth;
        const float h = HudLook.CardHeight;
        var numbers = new Text[3];
        var amountIcons = new Image[3];
        var tone = type == ActionType.SpecialAbility ? Tone.Violet : Tone.Slate;
        // The negative offset puts the number plate above the card's top edge, while the positive
        // offsets of the icons keep them inside the face.
        var face = HudUi.Back("Face", PanelKind.Toned, tone, w, h, Theme.Radius.Button)
            .With(
                HudUi.Picture("Icon", out var icon, 104, 104).At(Spot.Top, 0, 14),
                HudUi.Picture("ManaIcon", out var manaIcon, 52, 66, HudArt.ManaSmall).At(Spot.Bottom, 0, 12),
                HudUi.Caption("Mana", out var mana, HudLook.CardCost, 52, 44).At(Spot.Bottom, 0, 14),
                HudUi.Picture("RageIcon", out var rage, 40, 50, HudArt.RageFlame).At(Spot.TopRight, 6, 8).Hidden(),
                HudUi.Back("Numbers", PanelKind.Well, Tone.Slate, w + 20, 54, Theme.Radius.Well).At(Spot.Top, 0, -HudLook.CardAmountsRise).Hidden().With(
                    Amount(1, out numbers[0], out amountIcons[0]),
                    Amount(2, out numbers[1], out amountIcons[1]),
                    Amount(3, out numbers[2], out amountIcons[2])));
        face.Rect.Stretch();
        var faceBody = face.GetComponent<PanelBody>()!;
        var numbersNode = face.Find("Numbers")!;
        numbersNode.GetComponent<PanelBody>()!.RaycastTarget = false;

        var glowNode = HudUi.Node("Glow", w + 16, h + 16).At(Spot.Center).Hidden();
        var glow = glowNode.AddComponent<CardGlow>();
        glow.RaycastTarget = false;
        glow.Color = HudLook.SelectedRim;

        var back = HudUi.Back("Back", PanelKind.Toned, Tone.Grey, w, h, Theme.Radius.Button).Hidden()
            .With(HudUi.Picture("Stone", out _, 90, 110, BattleArt.DeathStone).At(Spot.Center));
        back.Rect.Stretch();
        back.GetComponent<PanelBody>()!.RaycastTarget = false;

        // Later children draw over earlier ones, so the rim lies over the face and the back covers
        // both when shown.
        var body = HudUi.Node("Body", w, h).With(face, glowNode, back);
        body.Rect.Stretch();
        // The name counts from one: action type 0 gives "Ability1", type 2 gives "Ability3".
        var root = HudUi.Node("Ability" + ((int)type + 1), w, h).With(body);
        card = root.AddComponent<AbilityCard>();
        card.charNum = slot;
        card.actionType = type;
        // The head joins the tinted graphics only when one is passed in. The HUD passes it to the
        // first of a hero's three cards, so a single card holds each head.
        var tinted = new List<Graphic> { faceBody, icon, manaIcon, mana, rage };
        if (head is not null)
        {
            tinted.Add(head);
        }

        card.Parts = new CardParts(body, face, faceBody, icon, mana, numbersNode, numbers, amountIcons, rage.Object, glow, back, head, [.. tinted]);
        return root;
    }

    /// <summary>One amount over the lifted card, its icon just left of it; the card packs the shown ones.</summary>
    private static SceneObject Amount(int index, out Text number, out Image icon)
    {
        // All three captions start on the same centre spot and would overlap if shown together
        // before the card spreads them.
        var node = HudUi.Caption("Number" + index, out number, HudLook.CardNumber, HudLook.CardAmountWidth, 44).At(Spot.Center);
        number.Alignment = TextAlign.Left;
        number.RightToLeft = false;
        // The offset is the icon's width plus the gap, so the icon ends one gap before the text.
        // Keeping local values on SetParent preserves that placement.
        HudUi.Picture("Icon", out icon, HudLook.CardAmountIcon, HudLook.CardAmountIcon).At(Spot.Left, -(HudLook.CardAmountIcon + HudLook.CardAmountGap), 0).SetParent(node, worldPositionStays: false);
        return node;
    }
}
