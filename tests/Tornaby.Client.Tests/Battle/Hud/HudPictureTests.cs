/*
 * Renders the HUD in mid-turn in two languages and at two window sizes, and saves the picture
 * under a name made of both. The test passes when Strict has gathered no faults since the rig's
 * constructor cleared them; the pixels are not compared.
 */
using Tornaby.Client.Core;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Battle.Hud;

[Collection("World")]
public sealed class HudPictureTests
{
    [Theory]
    [InlineData(Language.EN, 1920, 1080)]
    [InlineData(Language.FA, 1920, 1080)]
    [InlineData(Language.EN, 1280, 720)]
    public void MidTurn_DrawsCardsBarsAndClockWithoutFaults(Language language, int width, int height)
    {
        using var rig = new HudRig(lang: language);
        rig.TurnStart(1);
        rig.Seconds(1.5f);
        rig.Tap(rig.Card(1, ActionType.FirstAbility));
        rig.Seconds(0.5f);

        using var bitmap = Frames.Render(width, height);
        Frames.Save(bitmap, $"hud-{language}-{width}x{height}");

        Assert.Empty(Strict.Faults);
    }
}
