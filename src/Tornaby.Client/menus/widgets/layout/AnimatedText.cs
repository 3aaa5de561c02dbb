/*
 * Scrolls a label that is wider than its box, as a small state machine stepped once per Update.
 * NoAnimation measures the label and, if it is too wide, aligns it and goes to Stop; Stop waits
 * StopDuration seconds, places the copy and goes to Move; Move shifts the label until a full lap
 * is done and returns to NoAnimation, which aligns it afresh. A change of text or font size seen
 * by Update breaks into this cycle through Restart.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>
/// A marquee for a label that does not fit its box: it pauses, scrolls by its own width plus a gap with a
/// copy following, jumps back and repeats. A label that fits stays still. Put it on a masked box whose
/// child is the label.
/// </summary>
public sealed class AnimatedText : Behaviour
{
    public const float Gap = 100f;
    public const float Speed = 100f;

    private Text? copy;
    /// <summary>
    /// The text last measured by SetText. It is null until then, so a label filled in directly goes
    /// through Restart on the first Update.
    /// </summary>
    private string? textString;
    private float fittedSize;
    private float stopped;

    public enum ATAlignment
    {
        Left,
        Right,
    }

    public enum ATAnimationDirection
    {
        RightToLeft,
        LeftToRight,
    }

    public enum ATState
    {
        NoAnimation,
        Stop,
        Move,
    }

    public Text Text { get; set; } = null!;

    public ATAlignment Alignment { get; set; }

    public ATAnimationDirection AnimationDirection { get; set; }

    public float StopDuration { get; set; } = 1f;

    public ATState CurrentState { get; private set; }

    /// <summary>Sets the label, so the scrolling copy shows the same text.</summary>
    public void SetText(string textStr)
    {
        textString = textStr;
        Text.Value = textStr;
        FitWidth(Text);
        fittedSize = Text.FontSize;
    }

    protected override void Start()
    {
        FitWidth(Text);
        fittedSize = Text.FontSize;
    }

    protected override void Update()
    {
        // A label given a new text straight, or shrunk since, starts again from still.
        if (Text.Value != textString || Text.FontSize != fittedSize)
        {
            Restart();
        }

        var rect = Text.Rect;
        switch (CurrentState)
        {
            case ATState.NoAnimation:
                // The comparison is strict, so a label exactly as wide as its box stays still.
                if (rect.Size.X > Rect.Size.X)
                {
                    CurrentState = ATState.Stop;
                    stopped = 0;
                    Align();
                }

                break;
            case ATState.Stop:
                stopped += Time.DeltaTime;
                if (stopped >= StopDuration)
                {
                    CurrentState = ATState.Move;
                    PlaceCopy();
                }

                break;
            case ATState.Move:
                // The distance is taken without its sign, so one test serves both directions. A
                // 300 wide label travels 300 + 100 = 400 units, four seconds at Speed 100, and by
                // then the copy stands where the label began, which hides the jump back.
                if (MathF.Abs(rect.AnchoredPosition.X) < rect.Size.X + Gap)
                {
                    var step = Speed * Time.DeltaTime * (AnimationDirection == ATAnimationDirection.RightToLeft ? -1 : 1);
                    rect.AnchoredPosition += new Vector2(step, 0);
                }
                else
                {
                    rect.Pivot = new Vector2(0, rect.Pivot.Y);
                    CurrentState = ATState.NoAnimation;
                }

                break;
        }
    }

    private void Restart()
    {
        SetText(Text.Value);
        CurrentState = ATState.NoAnimation;
        Align();
        if (copy is not null)
        {
            // Emptied so that the old text does not trail a label that may now fit; PlaceCopy
            // fills it again before the next lap.
            copy.Value = "";
        }
    }

    private void Align()
    {
        var rect = Text.Rect;
        // One number serves as both anchor and pivot, 0 for the left edge and 1 for the right, so
        // a zero X offset puts the label flush with that side of the box.
        var x = Alignment == ATAlignment.Left ? 0f : 1f;
        rect.AnchorMin = rect.AnchorMax = new Vector2(x, 0.5f);
        rect.Pivot = new Vector2(x, 0.5f);
        rect.AnchoredPosition = new Vector2(0, rect.AnchoredPosition.Y);
    }

    private void PlaceCopy()
    {
        if (copy is null)
        {
            // The copy is a child of the label, so moving the label carries both and Update never
            // has to move the copy.
            var node = new SceneObject(Text.Object.Name + " copy", Text.Object, ui: true);
            copy = node.AddComponent<Text>();
            copy.FontSize = Text.FontSize;
            copy.Bold = Text.Bold;
            copy.Color = Text.Color;
            copy.OutlineColor = Text.OutlineColor;
            copy.OutlineWidth = Text.OutlineWidth;
            copy.Wrap = false;
            copy.RightToLeft = Text.RightToLeft;
            copy.RaycastTarget = false;
        }

        copy.Value = textString ?? Text.Value;
        FitWidth(copy);
        var leftward = AnimationDirection == ATAnimationDirection.RightToLeft;
        var rect = copy.Rect;
        // Going left, the copy's left edge is tied to the label's right edge, Gap further on;
        // going right, everything is mirrored.
        rect.AnchorMin = rect.AnchorMax = new Vector2(leftward ? 1 : 0, 0.5f);
        rect.Pivot = new Vector2(leftward ? 0 : 1, 0.5f);
        rect.AnchoredPosition = new Vector2(leftward ? Gap : -Gap, 0);
    }

    private static void FitWidth(Text text)
    {
        text.Wrap = false;
        // The width follows the text exactly, while the height can only grow, so a box set taller
        // than one line keeps its height.
        text.Rect.SizeDelta = new Vector2(text.PreferredWidth, MathF.Max(text.Rect.SizeDelta.Y, text.PreferredHeight));
    }
}
