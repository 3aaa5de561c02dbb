/*
 * Measures the bytes allocated on an idle frame after 130 warm-up frames, with a card chosen and a
 * message raised, and expects zero; the 600 second turn keeps the clock from running out
 * meanwhile.
 */
using Tornaby.Client.Heroes;
using Tornaby.Engine.Rendering;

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
        Assert.Equal(0, Frames.IdleBytes(warmUp: 130));
    }
}
