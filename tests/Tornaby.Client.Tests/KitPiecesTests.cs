/*
 * Checks how a button's label shrinks, how its face follows the pointer and the interactable flag,
 * and how a text node resizes when its text changes later. Each test builds a screen, changes one
 * thing, and calls Frames.Step before reading the result. Strict is on throughout, and the tests
 * that may cause faults on purpose clear them at the end.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class KitPiecesTests : IDisposable
{
    public KitPiecesTests()
    {
        World.Reset();
        Strict.Clear();
        Strict.Enabled = true;
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose()
    {
        Strict.Enabled = false;
        World.Reset();
    }

    [Theory]
    [InlineData("OK", 44f, 0)]
    [InlineData("Claim every reward", 24f, 0)]
    [InlineData("Claim every reward of the whole season at once", 24f, 1)]
    public void ButtonLabel_ShrinksToItsFace_AndAFaultSaysWhenItCannot(string label, float maxSize, int faults)
    {
        // On a button 300 wide, "OK" may keep a size up to 44, while "Claim every reward" must
        // come down to 24 or less. The whole-season wording does not fit even at the smallest
        // size, which gives the one expected fault.
        Ui.Screen("Canvas", Ui.Button(Tone.Green, "KEY_YES", out var button, width: 300).Pin(Spot.Center));
        button.Label!.Value = label;
        Frames.Step(2);

        Assert.True(button.Label.FontSize <= maxSize && button.Label.FontSize >= Shrink.Smallest);
        // Counting only the faults that start with "fit" keeps another kind of fault from changing
        // the result.
        Assert.Equal(faults, Strict.Faults.Count(f => f.StartsWith("fit", StringComparison.Ordinal)));
        Strict.Clear();
    }

    [Fact]
    public void ButtonFace_SinksWhileHeld_AndGreysWhenNotInteractable()
    {
        Ui.Screen("Canvas", Ui.Button(Tone.Gold, "KEY_YES", out var button).Pin(Spot.Center));
        Frames.Step();
        var body = button.GetComponent<ButtonBody>()!;
        // The resting height is read after a first frame, and both the pressed and the released
        // positions are measured against it.
        var rest = button.Content!.AnchoredPosition.Y;
        // Pointer input is in screen coordinates, so the button's centre is converted through its
        // canvas.
        var at = button.GetComponentInParent<Canvas>()!.WorldToScreen(button.Object.Center());

        Input.FeedPointerButton(true, at);
        Frames.Step();
        Assert.True(body.Pressed);
        Assert.Equal(rest - Theme.Space.Drop, button.Content.AnchoredPosition.Y, 0.01f);

        Input.FeedPointerButton(false, at);
        Frames.Step();
        Assert.False(body.Pressed);
        Assert.Equal(rest, button.Content.AnchoredPosition.Y, 0.01f);

        button.Interactable = false;
        Frames.Step();
        Assert.True(body.Disabled);
    }

    public enum Sized
    {
        NotAtAll,
        Width,
        Both,
    }

    /// <summary>A label filled in after it was made: the sides nobody sized follow the new text, the others stay.</summary>
    [Theory]
    [InlineData(Sized.NotAtAll, true, false)] // one longer line
    [InlineData(Sized.Width, false, true)] // the same width, more lines
    [InlineData(Sized.Both, false, false)]
    public void ALaterText_ResizesOnlyTheSidesNobodySized(Sized sized, bool widthFollows, bool heightFollows)
    {
        var node = Ui.Text(out var text, Theme.Type.Body, "V : 00").Pin(Spot.BottomLeft, 10, 10);
        // The sizing calls change the node in place, so their return value can be dropped.
        _ = sized switch
        {
            Sized.Width => node.Width(300),
            Sized.Both => node.Size(300, 60),
            _ => node,
        };
        Ui.Screen("Canvas", node);
        Frames.Step();
        var before = node.Rect.SizeDelta;

        text.Value = "A much longer text than the one this label was made with, over lines";
        Frames.Step();

        var after = node.Rect.SizeDelta;
        // The comparison is exact on purpose: a side that was sized must not move at all.
        Assert.Equal(widthFollows, after.X != before.X);
        Assert.Equal(heightFollows, after.Y != before.Y);
        if (widthFollows)
        {
            Assert.Equal(text.PreferredWidth, after.X, 0.01f);
        }

        // With both sides fixed the longer text is allowed to overflow; in the other cases a free
        // side must have grown enough to hold it.
        Assert.True(text.Fits || sized == Sized.Both);
        Strict.Clear();
    }
}
