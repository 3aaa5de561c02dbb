/*
 * Ties one clip track to the live object it drives and moves values between the two. Bind resolves
 * the path and the component once, and takes the property's current value as Rest, so later frames
 * need no look-up of the target. Each frame the composed result goes into Value, or into Sprite
 * for a sprite track, and Write then pushes it out; Write takes no argument, so the order matters.
 * Read and Write switch on the same TrackProperty and must agree on where each property lives, or
 * Rest would describe something other than what Write changes.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Animation;

/// <summary>A clip track bound to the object and component it drives, for one animator.</summary>
internal sealed class BoundTrack
{
    /// <summary>
    /// Needed for Parameter tracks, whose value lives on the animator rather than on the target.
    /// </summary>
    private readonly Animator owner;
    /// <summary>
    /// The target's transform for position, rotation, scale, Active and Parameter tracks. For the
    /// others Bind gives up when nothing suitable is found, which is why Read and Write can use it
    /// without a null check.
    /// </summary>
    private readonly Component? component;
    /// <summary>
    /// Set for Float tracks and null for the rest; it comes from the same look-up as the component,
    /// so the two match.
    /// </summary>
    private readonly ClipBindings.FloatAccessor? accessor;
    private readonly Action<Component, Sprite?>? spriteSetter;
    /// <summary>
    /// Name last handed to the setter, kept so that an unchanged sprite is not looked up again at
    /// every write.
    /// </summary>
    private string? shownSprite;

    private BoundTrack(Animator owner, ClipTrack track, SceneObject target, Component? component, ClipBindings.FloatAccessor? accessor, Action<Component, Sprite?>? spriteSetter)
    {
        this.owner = owner;
        Track = track;
        Target = target;
        this.component = component;
        this.accessor = accessor;
        this.spriteSetter = spriteSetter;
    }

    public ClipTrack Track { get; }

    public SceneObject Target { get; }

    /// <summary>The value under all layers: what the property held when first bound.</summary>
    public float Rest { get; set; }

    /// <summary>The value being composed this frame.</summary>
    public float Value { get; set; }

    /// <summary>
    /// Sprite name for the next Write; null leaves the shown sprite alone.
    /// </summary>
    public string? Sprite { get; set; }

    public long Stamp { get; set; } = -1;

    /// <summary>
    /// The negated pattern also passes for a null component, so what counts is that neither the
    /// target nor a component that was found has been destroyed.
    /// </summary>
    public bool IsLive => !Target.IsDestroyed && component is not { IsDestroyed: true };

    /// <summary>Binds the track below <paramref name="root"/>; null (and a fault, if <paramref name="report"/>) when its target is missing.</summary>
    public static BoundTrack? Bind(Animator owner, SceneObject root, ClipTrack track, string clip, bool report)
    {
        var target = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (target is null)
        {
            if (report)
            {
                Strict.Fault("clip", $"clip '{clip}' animates '{track.Path}', which '{root.Name}' does not have");
            }

            return null;
        }

        Component? component = null;
        ClipBindings.FloatAccessor? accessor = null;
        Action<Component, Sprite?>? spriteSetter = null;
        switch (track.Property)
        {
            // A Graphic wins when the object has both; the cast gives the two look-ups a common
            // type.
            case TrackProperty.ColorR or TrackProperty.ColorG or TrackProperty.ColorB or TrackProperty.Alpha:
                component = (Component?)target.GetComponent<Graphic>() ?? target.GetComponent<Renderer>();
                break;
            // Binding can change the scene here: an object with a RectTransform and no group gains
            // one, even when report is false.
            case TrackProperty.GroupAlpha:
                // A fade needs a group; interface objects get one rather than a fault.
                component = target.GetComponent<CanvasGroup>()
                    ?? (target.Transform is RectTransform ? target.AddComponent<CanvasGroup>() : null);
                break;
            case TrackProperty.FillAmount:
                component = target.GetComponent<Image>();
                break;
            case TrackProperty.Sprite:
                spriteSetter = ClipBindings.SpriteSetterFor(target, out component);
                break;
            case TrackProperty.Float:
                // Component and accessor are set together or not at all, so a failed look-up
                // leaves the component null and ends at the check below.
                if (ClipBindings.FindFloat(target, track.Component, track.Name) is { } found)
                {
                    (component, accessor) = found;
                }

                break;
            default:
                component = target.Transform;
                break;
        }

        // Active and Parameter are exempt because they are read and written through the target and
        // the owner, not through a component.
        if (component is null && track.Property != TrackProperty.Active && track.Property != TrackProperty.Parameter)
        {
            if (report)
            {
                Strict.Fault("clip", $"clip '{clip}' animates {track.Property} {track.Name} on '{target.Name}', which has nothing to take it");
            }

            return null;
        }

        var bound = new BoundTrack(owner, track, target, component, accessor, spriteSetter);
        // Read goes through the component and accessor, so it has to follow construction, and it
        // comes before this binding writes anything. A sprite track has no number to read and
        // rests at 0.
        bound.Rest = bound.Read();
        bound.shownSprite = null;
        return bound;
    }

    /// <summary>
    /// Takes the value from the live object, not from Value. A RectTransform reports its anchored
    /// position, the same one Write sets.
    /// </summary>
    public float Read()
    {
        var transform = Target.Transform;
        return Track.Property switch
        {
            TrackProperty.PositionX => transform is RectTransform r ? r.AnchoredPosition.X : transform.LocalPosition.X,
            TrackProperty.PositionY => transform is RectTransform r ? r.AnchoredPosition.Y : transform.LocalPosition.Y,
            TrackProperty.Rotation => transform.LocalRotation,
            TrackProperty.ScaleX => transform.LocalScale.X,
            TrackProperty.ScaleY => transform.LocalScale.Y,
            TrackProperty.ColorR => ReadColor().R,
            TrackProperty.ColorG => ReadColor().G,
            TrackProperty.ColorB => ReadColor().B,
            TrackProperty.Alpha => ReadColor().A,
            TrackProperty.GroupAlpha => ((CanvasGroup)component!).Alpha,
            TrackProperty.Active => Target.ActiveSelf ? 1f : 0f,
            TrackProperty.FillAmount => ((Image)component!).FillAmount,
            TrackProperty.Float => accessor!.Get(component!),
            TrackProperty.Parameter => owner.GetFloat(Track.Name),
            _ => 0f,
        };
    }

    /// <summary>
    /// Replaces one axis or channel and reads the others back from the object, so separate tracks
    /// can share a property. With a position of (3, 5), an X track at 7 gives (7, 5), and a Y track
    /// at 2 then gives (7, 2).
    /// </summary>
    public void Write()
    {
        var value = Value;
        var transform = Target.Transform;
        switch (Track.Property)
        {
            // The RectTransform cases must come before the plain position cases, which match the
            // same properties for other transforms.
            case TrackProperty.PositionX when transform is RectTransform r:
                r.AnchoredPosition = new Vector2(value, r.AnchoredPosition.Y);
                break;
            case TrackProperty.PositionY when transform is RectTransform r:
                r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, value);
                break;
            case TrackProperty.PositionX:
                transform.LocalPosition = new Vector2(value, transform.LocalPosition.Y);
                break;
            case TrackProperty.PositionY:
                transform.LocalPosition = new Vector2(transform.LocalPosition.X, value);
                break;
            case TrackProperty.Rotation:
                transform.LocalRotation = value;
                break;
            case TrackProperty.ScaleX:
                transform.LocalScale = new Vector2(value, transform.LocalScale.Y);
                break;
            case TrackProperty.ScaleY:
                transform.LocalScale = new Vector2(transform.LocalScale.X, value);
                break;
            case TrackProperty.ColorR:
                WriteColor(ReadColor() with { R = value });
                break;
            case TrackProperty.ColorG:
                WriteColor(ReadColor() with { G = value });
                break;
            case TrackProperty.ColorB:
                WriteColor(ReadColor() with { B = value });
                break;
            case TrackProperty.Alpha:
                WriteColor(ReadColor() with { A = value });
                break;
            case TrackProperty.GroupAlpha:
                ((CanvasGroup)component!).Alpha = value;
                break;
            case TrackProperty.Active:
                // Turns a number back into a switch, as a blended value may lie between 0 and 1:
                // 0.6 activates the object, exactly 0.5 deactivates it.
                Target.SetActive(value > 0.5f);
                break;
            case TrackProperty.FillAmount:
                ((Image)component!).FillAmount = value;
                break;
            case TrackProperty.Float:
                accessor!.Set(component!, value);
                break;
            case TrackProperty.Parameter:
                owner.WriteFloat(Track.Name, value);
                break;
            case TrackProperty.Sprite:
                WriteSprite();
                break;
        }
    }

    /// <summary>Forgets the sprite last shown, so the next write sets it again.</summary>
    public void Refresh() => shownSprite = null;

    private void WriteSprite()
    {
        if (Sprite is null || Sprite == shownSprite || spriteSetter is null)
        {
            return;
        }

        // Recorded before the look-up, so an unknown name raises its fault once and not at each
        // write, until Refresh or another name comes in between.
        shownSprite = Sprite;
        spriteSetter(component!, ClipBindings.FindSprite(Sprite));
    }

    private Color ReadColor() => component switch
    {
        Graphic graphic => graphic.Color,
        Renderer renderer => renderer.Tint,
        _ => Color.White,
    };

    /// <summary>
    /// Must cover the same component types as ReadColor, since each channel write starts from the
    /// colour read there.
    /// </summary>
    private void WriteColor(Color color)
    {
        switch (component)
        {
            case Graphic graphic:
                graphic.Color = color;
                break;
            case Renderer renderer:
                renderer.Tint = color;
                break;
        }
    }
}
