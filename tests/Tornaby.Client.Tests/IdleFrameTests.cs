using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class IdleFrameTests : IDisposable
{
    public IdleFrameTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void KitPieces_AllocateNothingOnAnIdleFrame_BeyondTheEmptyWorld()
    {
        new SceneObject("camera").AddComponent<Camera>();
        var empty = Frames.IdleBytes(warmUp: 30);

        StartScreen.Build().Progress.Value = 0.3f;
        Ui.Screen("Kit",
            Ui.Column(
                    Ui.Button(Tone.Green, "KEY_YES", out _, price: "120"),
                    Ui.Panel(Ui.Chip(IconKind.Coin, out _)),
                    Ui.Card(Tone.Violet, Ui.Icon(IconKind.Gem)),
                    Ui.List(out _, 300, 200, "KEY_PLEASE_WAIT"))
                .Pin(Spot.Left));

        Assert.Equal(empty, Frames.IdleBytes(warmUp: 30));
    }
}
