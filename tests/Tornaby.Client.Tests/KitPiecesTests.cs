using Tornaby.Client.Kit;
using Tornaby.Engine;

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
        Ui.Screen("Canvas", Ui.Button(Tone.Green, "KEY_YES", out var button, width: 300).Pin(Spot.Center));
        button.Label!.Value = label;
        Frames.Step(2);

        Assert.True(button.Label.FontSize <= maxSize && button.Label.FontSize >= Shrink.Smallest);
        Assert.Equal(faults, Strict.Faults.Count(f => f.StartsWith("fit", StringComparison.Ordinal)));
        Strict.Clear();
    }

    [Fact]
    public void ButtonFace_SinksWhileHeld_AndGreysWhenNotInteractable()
    {
        Ui.Screen("Canvas", Ui.Button(Tone.Gold, "KEY_YES", out var button).Pin(Spot.Center));
        Frames.Step();
        var body = button.GetComponent<ButtonBody>()!;
        var rest = button.Content!.AnchoredPosition.Y;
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
}
