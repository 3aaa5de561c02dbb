using Tornaby.Client.GameData;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Tutorial;

/// <summary>The tutorial's big line across the top of the screen: it pops in with its text and leaves by itself.</summary>
public sealed class TutScreenMessage : Behaviour
{
    public const float ShowSeconds = 3.5f;

    /// <summary>From the top of the screen: in a battle above the health bars, in the menu under the tutorial's bar.</summary>
    public const float BattleTop = 135f;

    public const float UnderProgressTop = 250f;

    public Text Label { get; set; } = null!;

    /// <summary>Shows the line at its usual height, or <paramref name="top"/> units from the top where a page needs that space.</summary>
    public void Show(string text, float? top = null)
    {
        Label.Value = text;
        var underBar = World.FindFirst<TutorialProgress>() is { } progress && progress.Object.GetChild(0).ActiveSelf;
        Object.Pin(Spot.Top, 0, top ?? (underBar ? UnderProgressTop : BattleTop));
        Object.SetActive(true);
        Object.GetComponent<Animator>()?.SetTrigger("open");
        CancelInvoke(Hide);
        Invoke(Hide, ShowSeconds);
    }

    /// <summary>Takes the line away before its time: what it asked for has been done.</summary>
    public void Hide()
    {
        CancelInvoke(Hide);
        if (Object.ActiveSelf)
        {
            Object.GetComponent<Animator>()?.SetTrigger("close");
        }
    }
}
