/*
 * Puts a looping particle system under a canvas and a group, and hides and shows each of the two
 * in turn. After applies one change, runs 20 frames and returns the playing state with the
 * particle count, so a system that stopped but kept its particles would fail. Each check starts
 * from the state the one before it left.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Tests.Particles;

/// <summary>An interface effect follows what shows it: off and emptied under a canvas switched off or a group faded out.</summary>
[Collection("World")]
public sealed class PsysControllerTests : IDisposable
{
    public PsysControllerTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void TheEffect_StopsEmptyWhileItsCanvasIsOffOrItsGroupFadedOut_AndPlaysAgainWhenBothShowIt()
    {
        var canvas = new SceneObject("Screen", ui: true).AddComponent<Canvas>();
        var group = new SceneObject("Faded", canvas.Object, ui: true).AddComponent<CanvasGroup>();
        var effect = new SceneObject("Motes", group.Object, ui: true).AddComponent<ParticleSystem>();
        (effect.Loop, effect.RateOverTime, effect.StartLifetime) = (true, 60f, 5f);
        effect.Object.AddComponent<PsysController>().canvas = canvas;

        (bool Playing, int Count) After(Action change)
        {
            change();
            for (var i = 0; i < 20; i++)
            {
                World.Step(Time.FixedFrame);
            }

            return (effect.IsPlaying, effect.ParticleCount);
        }

        Assert.True(After(() => { }) is (true, > 0));
        // Particles live 5 s and a check spans a third of a second, so a count of zero comes from
        // emptying and not from age.
        Assert.Equal((false, 0), After(() => canvas.Enabled = false));
        Assert.True(After(() => canvas.Enabled = true) is (true, > 0));
        Assert.Equal((false, 0), After(() => group.Alpha = 0f));

        // Faded in again, it starts fresh.
        Assert.True(After(() => group.Alpha = 0.5f) is (true, > 0));
    }
}
