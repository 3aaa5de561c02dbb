/*
 * Feeds keys, text and presses into a focused input field and checks its text, caret, focus,
 * clipboard use and callbacks. Field builds a complete input field whose listeners write to the
 * events list, and the constructor points the platform's text input delegates at the same list, so
 * one sequence shows how platform calls and field callbacks interleave. Type and Keys queue input
 * and then step the world, since the tests read the result only after a frame has run.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Engine.Tests.UI;

[Collection("World")]
public sealed class InputFieldTests : UiFixture
{
    private readonly List<string> events = [];
    /// <summary>
    /// Field initializers run before the constructor body, so these hold the real delegates that
    /// Dispose puts back.
    /// </summary>
    private readonly Action<Rect> startTextInput = Platform.StartTextInput;
    private readonly Action stopTextInput = Platform.StopTextInput;

    public InputFieldTests()
    {
        Platform.StartTextInput = _ => events.Add("start input");
        Platform.StopTextInput = () => events.Add("stop input");
    }

    [Fact]
    public void PressFocuses_TypingEdits_AndEnterSubmits()
    {
        var field = Field();
        Click(200, 150);
        Assert.True(field.IsFocused);
        Assert.Same(field.Object, EventSystem.Selected);

        Type("Hello <b>world</b>");
        Assert.Equal("Hello <b>world</b>", field.Text);
        Assert.Equal(field.Text, field.TextComponent!.Value);
        Assert.False(field.Placeholder!.Enabled);

        // Backspace drops the last ">", Home and Delete drop the "H", and End and Left leave the
        // caret before the final "b", which is where the "!" goes.
        Keys(Key.Backspace, Key.Home, Key.Delete, Key.End, Key.Left);
        Type("!");
        Assert.Equal("ello <b>world</!b", field.Text);

        Keys(Key.Enter);
        Assert.False(field.IsFocused);
        // A typed string raises one change however long it is, and caret keys raise none. Enter
        // stops platform input first, then reports the end of the edit, then the submit.
        Assert.Equal(
            ["start input", "change:Hello <b>world</b>", "change:Hello <b>world</b", "change:ello <b>world</b",
                "change:ello <b>world</!b", "stop input", "end:ello <b>world</!b", "submit:ello <b>world</!b"],
            events);
    }

    [Fact]
    public void TypedMarkup_IsShownAsTyped()
    {
        var field = Field();
        Click(200, 150);
        Type("<color=red>hi");

        // Read as a tag, the markup would take no room and the caret would sit inside it.
        var marked = With<Text>(Box("marked", 100, 600, 600, 100));
        marked.Value = field.Text;
        Assert.False(field.TextComponent!.RichText);
        // The field shows all 13 characters while the marked text shows just "hi", hence the
        // factor of three.
        Assert.True(field.TextComponent.PreferredWidth > marked.PreferredWidth * 3);
    }

    /// <summary>
    /// A limit of 0 means no limit. A minus counts only at the front and a decimal point only once,
    /// so "-1.2.3x" becomes "-1.23"; Alphanumeric drops the accented letter too.
    /// </summary>
    [Theory]
    [InlineData(ContentType.Standard, 0, "a-1 b.2", "a-1 b.2")]
    [InlineData(ContentType.Standard, 4, "abcdef", "abcd")]
    [InlineData(ContentType.IntegerNumber, 0, "-12a-3.4", "-1234")]
    [InlineData(ContentType.DecimalNumber, 0, "-1.2.3x", "-1.23")]
    [InlineData(ContentType.Alphanumeric, 0, "ab c-1é2", "abc12")]
    public void ContentTypeAndLimit_FilterTypedText(ContentType type, int limit, string typed, string kept)
    {
        var field = Field();
        field.ContentType = type;
        field.CharacterLimit = limit;
        Click(200, 150);
        Type(typed);
        Assert.Equal(kept, field.Text);

        // Assigning Text from code passes through the same filter and limit as typing.
        field.Text = typed;
        Assert.Equal(kept, field.Text);
    }

    [Fact]
    public void APassword_KeepsWhatWasTyped_ShowsOnlyDots_AndIsNeverCopiedOut()
    {
        var field = Field();
        field.ContentType = ContentType.Password;
        Click(200, 150);
        Type("s3cret word");
        Assert.Equal("s3cret word", field.Text);
        Assert.Equal(new string('\u2022', 11), field.TextComponent!.Value);

        // This known value must survive both the copy and the cut. The cut still deletes the
        // selection, so the field ends up empty.
        Platform.SetClipboard("before");
        Input.FeedKey(Key.Control, true);
        Keys(Key.A, Key.C);
        Keys(Key.X);
        Input.FeedKey(Key.Control, false);
        Assert.Equal("before", Platform.GetClipboard());
        Assert.Equal("", field.Text);
    }

    [Fact]
    public void Clipboard_CopiesCutsAndPastes_ThroughThePlatform()
    {
        var field = Field();
        Click(200, 150);
        Type("one two");
        Input.FeedKey(Key.Control, true);
        Keys(Key.A, Key.C);
        Assert.Equal("one two", Platform.GetClipboard());
        Keys(Key.X);
        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder!.Enabled);

        Platform.SetClipboard("pasted\nline");
        Keys(Key.V);
        Input.FeedKey(Key.Control, false);
        // The line break in the pasted text is dropped and the rest is joined.
        Assert.Equal("pastedline", field.Text);
    }

    [Fact]
    public void PressingElsewhere_EndsEditing_AndTheNextFrameTypesNothing()
    {
        var field = Field();
        With<Image>(Box("elsewhere", 900, 900, 100, 100));
        Click(200, 150);
        Type("abc");
        Click(950, 950);
        Assert.False(field.IsFocused);
        Assert.Contains("end:abc", events);
        Type("zzz");
        Assert.Equal("abc", field.Text);
    }

    [Fact]
    public void LongText_SlidesToKeepTheCaretInside_AndShowsItsStartAfterEditing()
    {
        var field = Field();
        var text = field.TextComponent!.Rect;
        // Taken before typing, this is the area in which the caret has to stay visible.
        var inside = text.WorldRect;
        Click(200, 150);
        // These 132 characters are wider than the field, so the text's rect has to slide left.
        Type(string.Concat(Enumerable.Repeat("long words ", 12)));
        Assert.True(field.TryGetCaret(out var caretX, out _, out _, out _));
        // The caret is given in the text's own space, which has moved, so it is converted to world
        // space before the comparison.
        var caret = text.TransformPoint(new Vector2(caretX, 0)).X;
        Assert.InRange(caret, inside.XMin, inside.XMax);
        Assert.True(text.WorldRect.XMin < inside.XMin);

        Keys(Key.Home);
        Assert.Equal(inside.XMin, text.WorldRect.XMin, 1);
        // End slides the text again, so the return to the resting rect is due to Enter ending the
        // edit.
        Keys(Key.End, Key.Enter);
        Assert.Equal(inside, text.WorldRect);
    }

    [Fact]
    public void Tab_MovesToTheNextField_AndShiftTabBack()
    {
        var first = Field();
        var second = Field(y: 300);
        Click(200, 150);
        Keys(Key.Tab);
        Assert.True(second.IsFocused);
        Assert.False(first.IsFocused);

        Input.FeedKey(Key.Shift, true);
        Keys(Key.Tab);
        Input.FeedKey(Key.Shift, false);
        Assert.True(first.IsFocused);
    }

    [Fact]
    public void TypingAndPressesFedBetweenTwoFrames_KeepTheirOrder()
    {
        // A slow frame gathers what a quick typist does: the rest of one field's text, the press on the next, its text.
        var first = Field();
        var second = Field(y: 300);
        Click(200, 150);
        // Nothing steps the world until all the input is queued. Feeding Home after the text and
        // before the press makes the order visible: the first field's caret must end at 0 and
        // "secret" must land in the second.
        Input.FeedText("one@mail");
        Input.FeedKey(Key.Home, true);
        Input.FeedPointerButton(true, new Vector2(200, 350));
        Input.FeedPointerButton(false, new Vector2(200, 350));
        Input.FeedText("secret");
        Input.FeedPointerMove(new Vector2(800, 800));
        Step(4);
        Assert.Equal(("one@mail", "secret", 0), (first.Text, second.Text, first.CaretPosition));
        Assert.Equal(new Vector2(800, 800), Input.PointerPosition);
    }

    /// <summary>
    /// The delegates are static, so leaving them replaced would send later tests' calls to this
    /// instance's list.
    /// </summary>
    public override void Dispose()
    {
        Platform.StartTextInput = startTextInput;
        Platform.StopTextInput = stopTextInput;
        base.Dispose();
    }

    /// <summary>
    /// Builds a box from x 100 to 700 and from y to y + 100, so a click at (200, 150) hits the
    /// default one. Both texts refuse raycasts, which leaves the box to receive the press.
    /// </summary>
    private InputField Field(float y = 100)
    {
        var box = Box("field", 100, y, 600, 100);
        With<Image>(box).Color = Color.Gray;
        var field = With<InputField>(box);
        var text = new SceneObject("Text", box, ui: true);
        text.Rect.Stretch(10, 0, 10, 0);
        var label = text.AddComponent<Text>();
        label.Alignment = TextAlign.Left;
        label.RaycastTarget = false;
        field.TextComponent = label;
        var hint = new SceneObject("Placeholder", box, ui: true);
        hint.Rect.Stretch(10, 0, 10, 0);
        var placeholder = hint.AddComponent<Text>();
        placeholder.Value = "Say something";
        placeholder.RaycastTarget = false;
        field.Placeholder = placeholder;
        field.OnValueChanged.AddListener(v => events.Add($"change:{v}"));
        field.OnEndEdit.AddListener(v => events.Add($"end:{v}"));
        field.OnSubmit.AddListener(v => events.Add($"submit:{v}"));
        Step();
        return field;
    }

    private static void Type(string text)
    {
        Input.FeedText(text);
        Step();
    }

    /// <summary>
    /// Each key is down for one frame and up for the next, so a key takes two frames. Modifiers are
    /// fed separately by the tests because they must stay down across several keys.
    /// </summary>
    private static void Keys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Input.FeedKey(key, true);
            Step();
            Input.FeedKey(key, false);
            Step();
        }
    }
}
