using System.Numerics;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Hints;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit;

/// <summary>The hint bubble and the buttons that show it while held.</summary>
public static partial class Ui
{
    /// <summary>
    /// The scene's hint bubble: a small panel opening up and to the right of the pointer (mirrored
    /// towards the screen's middle) on "open", closing on the next "open".
    /// </summary>
    public static SceneObject HintBubble(out InformationController controller)
    {
        var root = Node("HintBubble");
        root.Rect.SizeDelta = Vector2.Zero;
        root.Rect.AnchorMin = root.Rect.AnchorMax = Vector2.Zero;
        var bubble = Panel(Text(out var text, Theme.Type.Small).Width(360)).Named("Bubble");
        bubble.Rect.AnchorMin = bubble.Rect.AnchorMax = new Vector2(0.5f, 0.5f);
        bubble.Rect.Pivot = Vector2.Zero;
        bubble.Rect.AnchoredPosition = new Vector2(12, 12);
        bubble.GetComponent<Graphic>()!.RaycastTarget = false;
        bubble.SetParent(root, worldPositionStays: false);
        Animate.Toggle(bubble);
        controller = root.AddComponent<InformationController>();
        controller.InfoText = text;
        return root;
    }

    /// <summary>An icon button: a tap runs its action, a hold shows the tag's hint.</summary>
    public static SceneObject InfoButton(IconKind icon, InfoTag tag, out InfoButton button)
    {
        var node = IconButton(icon, Tone.Slate, out _, Theme.Size.SmallIconButton);
        button = node.AddComponent<InfoButton>();
        button.InfoTag = tag;
        return node;
    }
}
