using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Tutorial;

/// <summary>The tutorial's big line across the top of the screen: it pops in with its text and leaves by itself.</summary>
public sealed class TutScreenMessage : Behaviour
{
    public const float ShowSeconds = 3.5f;

    public Text Label { get; set; } = null!;

    public void Show(string text)
    {
        Label.Value = text;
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
