/*
 * Builds the voice message tree in code and wires it to a VoicePanel. Build makes the open button,
 * the list and a bubble for each side, joins them under one node and then hands the parts to the
 * panel. Buttons and Bubble are its helpers, and both return nodes for the tree while passing the
 * components out for that wiring.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Battle.Hud;

/// <summary>The voice messages' tree: the round open button under the own rage panel, the list of six and two bubbles.</summary>
public static class VoiceLayout
{
    private const float BubbleWidth = 420f;
    private const float BubbleHeight = 88f;

    public static SceneObject Build(out VoicePanel voice)
    {
        // Sized by the key table and filled by Buttons through its out arguments, so the button at
        // an index belongs to the key at that index.
        var buttons = new KitButton[VoiceSets.ButtonKeys.Length];
        var list = Ui.Column(Buttons(buttons)).Spaced(Theme.Space.Tight).Padded(Theme.Space.Gap);
        var back = HudUi.Back("Messages", PanelKind.Raised, Tone.Slate, 360, 640).At(Spot.TopLeft, 430, 140).With(list.At(Spot.Center));
        back.Tag = VoicePanel.PanelTag;
        var open = Ui.IconButton(IconKind.Info, Tone.Blue, out var openButton, Theme.Size.IconButton).At(Spot.TopLeft, 566, 34).Named("VoiceButton");
        open.Tag = VoicePanel.PanelTag;
        // Hides the button's first child, and the voice picture is then placed in the button
        // instead.
        var icon = open.GetChild(0);
        icon.SetActive(false);
        var picture = HudUi.Picture("VoiceIcon", out var image, 64, 64, HudArt.VoiceBubble).At(Spot.Center, 0, 4);
        picture.SetParent(open, worldPositionStays: false);

        var node = HudUi.Node("Voice", 0, 0).With(
            open,
            back,
            Bubble("PlayerBubble", Spot.TopLeft, Tone.Blue, out var own),
            Bubble("EnemyBubble", Spot.TopRight, Tone.Red, out var rival));
        node.Rect.Stretch();
        voice = node.AddComponent<VoicePanel>();
        voice.MessagePanelAnim = Animate.Popup(back, deactivateOnClose: true);
        voice.MessagesPanel = back;
        // The list starts hidden; the popup made above also deactivates it on closing.
        back.SetActive(false);
        voice.OpenButton = openButton;
        voice.OpenButtonImage = image;
        voice.PlayerBubble = own;
        voice.EnemyBubble = rival;
        // Added in key order, so the panel's button indices match VoiceSets.ButtonKeys.
        voice.MButtons.AddRange(buttons);
        return node;
    }

    private static SceneObject[] Buttons(KitButton[] buttons)
    {
        var nodes = new SceneObject[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            nodes[i] = Ui.Button(Tone.Blue, VoiceSets.ButtonKeys[i], out buttons[i], 300).Size(300, 88).Tagged(VoicePanel.PanelTag);
        }

        return nodes;
    }

    /// <summary>
    /// A side's bubble hangs under its name panel, over the sky and clear of the heroes' bars, with its tail
    /// up at the panel; the opponent's is the mirror image.
    /// </summary>
    private static SceneObject Bubble(string name, Spot spot, Tone tone, out SpeechBubble bubble)
    {
        var node = HudUi.Back(name, PanelKind.Toned, tone, BubbleWidth, BubbleHeight, Theme.Radius.Panel).At(spot, 40, 158)
            .With(HudUi.Caption("Text", out var text, Theme.Type.Body, BubbleWidth - 40, BubbleHeight - 26).At(Spot.Center, 0, 4));
        var body = node.GetComponent<PanelBody>()!;
        // The bubble takes no pointer hits, so it doesn't block what lies under it.
        body.RaycastTarget = false;
        // The two positions add up to 1, which makes one side's tail the mirror image of the
        // other's.
        body.TailAt = spot == Spot.TopLeft ? 0.22f : 0.78f;
        bubble = node.AddComponent<SpeechBubble>();
        // Opening is left to SpeechBubble.Show, which fires the open trigger; the bubble must not
        // pop up merely because its node is enabled.
        bubble.Anim = Animate.Popup(node, openOnEnable: false);
        bubble.Text = text;
        return node;
    }
}
