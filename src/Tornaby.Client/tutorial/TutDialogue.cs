using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Engine;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// A speech bubble of the tutorial: it opens beside the speaking hero, mirrored on the right half of the
/// screen so that it opens towards the middle, while its text keeps reading the right way round.
/// </summary>
public sealed class TutDialogue : Behaviour
{
    public Text? infoText;
    public Animator? anim;
    public bool isOpen;

    /// <summary>Opens the bubble at a point on the window (pixels, y up) with its text, already formatted.</summary>
    public void SetPos(Vector2 screenPoint, string inText)
    {
        isOpen = true;
        anim?.SetTrigger("open");
        if (Object.Parent is { } parent)
        {
            TutorialOverlay.PlaceAt(parent, screenPoint);
        }

        var facing = screenPoint.X < Screen.Width * 0.5f ? 1f : -1f;
        Transform.LocalScale = new Vector2(facing, 1f);
        if (infoText is not null)
        {
            infoText.Transform.LocalScale = new Vector2(facing, 1f);
            infoText.Value = inText;
        }
    }

    public void Close()
    {
        if (!isOpen)
        {
            return;
        }

        anim?.SetTrigger("close");
        isOpen = false;
    }

    protected override void Awake()
    {
        infoText ??= Object.GetComponentInChildren<Text>(includeInactive: true);
        anim ??= Object.GetComponentInChildren<Animator>(includeInactive: true);
    }
}
