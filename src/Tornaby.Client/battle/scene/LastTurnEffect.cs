using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle;

/// <summary>
/// The red glow round the field while the battle's final turns are played: it fades in when shown, breathes,
/// and on "End" fades away and switches itself off. It draws over the arena and under the battle display.
/// </summary>
public sealed class LastTurnEffect : Behaviour
{
    public const string Art = "battle/last-turn-glow";
    public const string EndTrigger = "End";
    public const float FadeInSeconds = 0.6f;
    public const float FadeOutSeconds = 0.8f;
    public const float BreathSeconds = 1.6f;

    /// <summary>Under the battle display, over the field and its heroes.</summary>
    public const int SortingOrder = -2;

    public Animator Animator { get; private set; } = null!;

    public static LastTurnEffect Build()
    {
        var glow = Ui.Picture(Art, 1920f, 1080f).Named("Glow").Fill();
        glow.GetComponent<Image>()!.PreserveAspect = false;
        var root = Ui.Screen("LastTurnEffect", glow);
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        root.AddComponent<CanvasGroup>().Interactable = false;
        var effect = root.AddComponent<LastTurnEffect>();
        effect.Animator = Animate.Use(root, Controller());
        effect.Animator.OnStateEnter("Ended", () => root.SetActive(false));
        root.SetActive(false);
        return effect;
    }

    /// <summary>Shows the glow; one already showing goes on as it is.</summary>
    public void Show()
    {
        if (!Object.ActiveSelf)
        {
            Object.SetActive(true);
        }
    }

    /// <summary>Lets the glow fade away, if it shows.</summary>
    public void End()
    {
        if (Object.ActiveSelf)
        {
            Animator.SetTrigger(EndTrigger);
        }
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("last_turn").Trigger(EndTrigger);
        var rising = controller.State("Start", new ClipBuilder("last_turn_in", FadeInSeconds).Linear().GroupAlpha("", (0f, 0f), (FadeInSeconds, 1f)));
        rising.To("Glow").AfterExit();
        rising.To("Ending").If(EndTrigger);
        var half = BreathSeconds / 2f;
        controller.State("Glow", new ClipBuilder("last_turn_glow", BreathSeconds, loop: true).GroupAlpha("", (0f, 1f), (half, 0.55f), (BreathSeconds, 1f)))
            .To("Ending").If(EndTrigger);
        controller.State("Ending", new ClipBuilder("last_turn_out", FadeOutSeconds).Linear().GroupAlpha("", (0f, 1f), (FadeOutSeconds, 0f)))
            .To("Ended").AfterExit();
        controller.State("Ended", new ClipBuilder("last_turn_ended", 0f).GroupAlpha("", (0f, 0f)));
        controller.Base.DefaultState = "Start";
        return controller;
    }
}
