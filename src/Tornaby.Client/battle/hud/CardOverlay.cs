/*
 * Animates the cover laid over a blocked card. Build makes the stretched picture and attaches this
 * behaviour; SetTrigger then picks a phase and restarts its clock, and Update advances it. Both go
 * through Step, which derives scale and opacity from the phase and its age alone.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// The cover of a blocked card: "Play" drops it on with a bump, "Idle" shows it at rest (a resync),
/// "Exit" lifts it off and fades it.
/// </summary>
public sealed class CardOverlay : Behaviour
{
    private float age;

    public string Trigger { get; private set; } = string.Empty;

    public Image Picture { get; set; } = null!;

    public static SceneObject Build(string objectName)
    {
        var node = HudUi.Picture(objectName, out var image, HudLook.CardWidth, HudLook.CardHeight, HudArt.Overlay(objectName));
        node.Rect.Stretch();
        image.PreserveAspect = false;
        node.AddComponent<CardOverlay>().Picture = image;
        return node;
    }

    public void SetTrigger(string trigger)
    {
        // Stepping at once applies the new phase's first pose without waiting for the next Update.
        Trigger = trigger;
        age = 0f;
        Step();
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        Step();
    }

    private void Step()
    {
        float scale;
        float alpha;
        switch (Trigger)
        {
            case "Play":
                var t = Math.Clamp(age / 0.35f, 0f, 1f);
                // Halfway, at 0.175 s, the scale is 1.6 - 0.3 + 0.08 = 1.38; at 0.35 s it settles
                // at 1.
                scale = 1.6f - (0.6f * t) + (0.08f * MathF.Sin(t * MathF.PI));
                alpha = t;
                break;
            case "Exit":
                var e = Math.Clamp(age / 0.4f, 0f, 1f);
                scale = 1f + (0.3f * e);
                alpha = 1f - e;
                break;
            // "Idle", the initial empty trigger and any unknown name rest at full size and
            // opacity.
            default:
                scale = 1f;
                alpha = 1f;
                break;
        }

        Transform.LocalScale = new Vector2(scale, scale);
        if (Picture is not null)
        {
            Picture.Color = Color.White.WithAlpha(alpha);
        }
    }
}
