using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Particles;

/// <summary>
/// Keeps an interface particle effect in step with what shows it: stopped and emptied while its canvas is off or
/// its group is faded out, so nothing piles up unseen and it starts fresh; played again, with its children, once
/// both show it.
/// </summary>
public sealed class PsysController : Behaviour
{
    /// <summary>The canvas that shows the effect; none counts as on.</summary>
    public Canvas? canvas;

    /// <summary>The group that fades it, found above it when it starts; none counts as opaque.</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>The effect on the same object, found when it starts.</summary>
    public ParticleSystem? particleSystem;

    protected override void Start()
    {
        canvasGroup ??= GetComponentInParent<CanvasGroup>();
        particleSystem ??= GetComponent<ParticleSystem>();
    }

    protected internal override void Update()
    {
        if (particleSystem is not { } effect)
        {
            return;
        }

        var canvasOn = canvas is null || (canvas.Enabled && canvas.Object.ActiveInHierarchy);
        var alpha = canvasGroup?.Alpha ?? 1f;
        if ((!canvasOn || alpha <= 0f) && effect.IsPlaying)
        {
            effect.Stop(withChildren: true, clear: true);
        }
        else if (canvasOn && alpha > 0f && !effect.IsPlaying)
        {
            effect.Play(withChildren: true);
        }
    }
}
