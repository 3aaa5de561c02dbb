using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Panel;

/// <summary>Pops its object in: from a little smaller and faint to full size over a fifth of a second.</summary>
public sealed class PopIn : Behaviour
{
    public const float Seconds = 0.2f;

    private float left;
    private CanvasGroup? group;

    public float From { get; set; } = 0.9f;

    public void Play()
    {
        group ??= Object.GetComponent<CanvasGroup>() ?? Object.AddComponent<CanvasGroup>();
        left = Seconds;
        Apply(0f);
    }

    protected override void Update()
    {
        if (left <= 0f)
        {
            return;
        }

        left = MathF.Max(0f, left - Time.DeltaTime);
        Apply(1f - (left / Seconds));
    }

    private void Apply(float t)
    {
        var eased = 1f - ((1f - t) * (1f - t));
        var scale = From + ((1f - From) * eased);
        Object.Transform.LocalScale = new Vector2(scale, scale);
        group!.Alpha = eased;
    }
}
