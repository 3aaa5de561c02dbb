using SkiaSharp;
using Tornaby.Client.Heroes;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.Battle.Hud;

[Collection("World")]
public sealed class HudIdleTests
{
    [Fact]
    public void MidTurn_WithACardChosen_AllocatesNothingOnAnIdleFrame()
    {
        using var rig = new HudRig();
        rig.TurnStart(1, duration: 600f);
        rig.Tap(rig.Card(0, ActionType.FirstAbility));
        rig.Hud.GeneralMessages.ShowMessage("hello", Color.White, 1f, 1f);
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        for (var i = 0; i < 130; i++)
        {
            Frame(canvas);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            Frame(canvas);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Frame(SKCanvas canvas)
    {
        Frames.Step(1, 1280, 720);
        RenderPipeline.Draw(canvas, 1280, 720);
    }
}
