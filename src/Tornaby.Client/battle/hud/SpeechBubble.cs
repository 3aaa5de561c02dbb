using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>A side's speech bubble: it pops open with a message and closes by itself after a while.</summary>
public sealed class SpeechBubble : Behaviour
{
    public const float ShowSeconds = 3f;

    public Animator Anim { get; set; } = null!;

    public Text Text { get; set; } = null!;

    public bool IsShown { get; private set; }

    public void Show(string text)
    {
        Text.Value = text;
        Anim.SetTrigger("open");
        IsShown = true;
        CancelInvoke(Hide);
        Invoke(Hide, ShowSeconds);
    }

    public void Hide()
    {
        if (IsShown)
        {
            Anim.SetTrigger("close");
            IsShown = false;
        }
    }
}
