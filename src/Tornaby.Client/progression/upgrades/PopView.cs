using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>
/// A piece of a reward screen that pops in when entered (scale overshoots, alpha rises) and fades out
/// when hidden; until its first entry it stays invisible.
/// </summary>
public sealed class PopView : Behaviour
{
    private const float EnterSeconds = 0.25f;
    private const float HideSeconds = 0.15f;
    private CanvasGroup? canvasGroup;
    private float time = -1f;
    private bool entering;

    public bool Shown => entering;

    // Made on first use: a page may set its pieces up while it is still switched off.
    private CanvasGroup group => canvasGroup ??= Object.GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();

    protected override void Awake()
    {
        if (time < 0f && !entering)
        {
            group.Alpha = 0f;
            group.BlocksRaycasts = false;
        }
    }

    public void Enter()
    {
        (entering, time) = (true, 0f);
        group.BlocksRaycasts = true;
        Apply();
    }

    public void Hide()
    {
        if (entering)
        {
            (entering, time) = (false, 0f);
            group.BlocksRaycasts = false;
        }
    }

    /// <summary>Back to invisible at once, for a fresh start.</summary>
    public void Reset()
    {
        (entering, time) = (false, -1f);
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        Object.Transform.LocalScale = Vector2.One;
    }

    protected override void Update()
    {
        if (time < 0f)
        {
            return;
        }

        time += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (entering)
        {
            var t = Math.Clamp(time / EnterSeconds, 0f, 1f);
            var scale = t < 0.7f ? 0.6f + (0.46f * (t / 0.7f)) : 1.06f - (0.06f * ((t - 0.7f) / 0.3f));
            Object.Transform.LocalScale = new Vector2(scale, scale);
            group.Alpha = MathF.Min(1f, t * 2f);
        }
        else
        {
            group.Alpha = 1f - Math.Clamp(time / HideSeconds, 0f, 1f);
        }

        if (time >= (entering ? EnterSeconds : HideSeconds))
        {
            time = -1f;
        }
    }
}
