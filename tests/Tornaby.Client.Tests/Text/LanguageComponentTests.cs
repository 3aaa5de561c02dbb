using System.Numerics;
using Tornaby.Engine;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class LanguageComponentTests : IDisposable
{
    private readonly LanguageScope scope;

    public LanguageComponentTests()
    {
        World.Reset();
        scope = new LanguageScope(Language.RU);
        new SceneObject("camera").AddComponent<Camera>();
    }

    public void Dispose()
    {
        scope.Dispose();
        World.Reset();
    }

    [Fact]
    public void ReverseWords_EndsWithASpace_AndTurnsLineFeedsIntoSpaces()
    {
        Assert.Equal("b a ", RTLTextWrapper.ReverseWords("a b"));
        Assert.Equal("c b a ", RTLTextWrapper.ReverseWords("a\nb c"));
    }

    [Fact]
    public void PersianTyping_IsShownJoined_WithItsFirstWordsOnTheTopLine()
    {
        var canvas = new SceneObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var field = new SceneObject("field", canvas, ui: true);
        field.Rect.SizeDelta = new Vector2(300, 200);
        var input = field.AddComponent<InputField>();
        var shown = new SceneObject("shown", field, ui: true);
        shown.Rect.SizeDelta = new Vector2(300, 200);
        var label = shown.AddComponent<Text>();
        label.FontSize = 40;
        var typed = field.AddComponent<FaInputField>();
        typed.text = label;
        Frames.Step();

        input.Text = "یک دو سه چهار پنج شش هفت هشت";
        Frames.Step();

        var lines = label.Value.Split('\n');
        Assert.True(lines.Length > 1, label.Value);
        Assert.Contains(RtlText.Shape("یک"), lines[0]);
        Assert.Contains(RtlText.Shape("هشت"), lines[^1]);
        Assert.False(typed.updateRequired);
    }
}
