/*
 * Plays the forging animation as a function of elapsed time. Build makes the overlay once and
 * leaves it inactive; Play sets the art, the duration and a zero clock, then shows it; Update
 * advances the clock and Apply derives positions, scales and rotation from it. Nothing here ends
 * the effect by itself: the ticket keeps swaying until Stop is called.
 */
using System.Numerics;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Kit;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Panel;

/// <summary>
/// The forge over the items tab: the fragments circle in, spin together and burst into the ticket, which
/// grows and glows until the effect ends.
/// </summary>
public sealed class ForgeEffect : Behaviour
{
    private const int Pieces = 6;
    private readonly List<SceneObject> pieces = [];
    private float elapsed;
    private float seconds;

    public Image Ticket { get; set; } = null!;

    public SceneObject Glow { get; set; } = null!;

    /// <summary>
    /// Returns the overlay inactive, so Play has to be called before anything shows.
    /// </summary>
    public static ForgeEffect Build(SceneObject parent)
    {
        // Over the whole page, whatever the window's shape; the pieces gather at its middle.
        var root = Ui.Box(0, 0).Named("ForgeEffect").Fill();
        root.SetParent(parent, worldPositionStays: false);
        var dim = Ui.Box(0, 0).Named("ForgeDim").Fill();
        dim.AddComponent<Image>().Color = Theme.Dimmer;
        dim.SetParent(root, worldPositionStays: false);
        var glow = Ui.Picture("inventory/self-boost", 520, 520).Named("ForgeGlow").Pin(Spot.Center);
        glow.GetComponent<Image>()!.Color = Theme.TextGold.WithAlpha(0.55f);
        glow.SetParent(root, worldPositionStays: false);
        var effect = root.AddComponent<ForgeEffect>();
        for (var i = 0; i < Pieces; i++)
        {
            var piece = Ui.Picture("inventory/hero-fragment", 120, 120).Named("ForgePiece").Pin(Spot.Center);
            piece.SetParent(root, worldPositionStays: false);
            effect.pieces.Add(piece);
        }

        var ticket = Ui.Picture("inventory/hero-ticket", 300, 300).Named("ForgeTicket").Pin(Spot.Center);
        ticket.SetParent(root, worldPositionStays: false);
        effect.Ticket = ticket.GetComponent<Image>()!;
        effect.Glow = glow;
        root.SetActive(false);
        return effect;
    }

    /// <summary>
    /// Can be called again for another ticket, as it resets the art and the clock. The duration
    /// must be above zero because Apply divides by half of it, and both kinds need an icon.
    /// </summary>
    public void Play(ToolType fragments, ToolType ticket, float duration)
    {
        var fragmentArt = Art.Get(InventoryItems.GetToolIcon(fragments)!);
        foreach (var piece in pieces)
        {
            piece.GetComponent<Image>()!.Sprite = fragmentArt;
        }

        Ticket.Sprite = Art.Get(InventoryItems.GetToolIcon(ticket)!);
        seconds = duration;
        elapsed = 0f;
        Object.SetActive(true);
        // Places everything for time zero at once, so the first frame does not show where the last
        // run stopped.
        Apply();
        UISound.PlayOnce(SoundBank.Default.Find("button_confirm"));
    }

    public void Stop() => Object.SetActive(false);

    protected override void Update()
    {
        elapsed += Time.DeltaTime;
        Apply();
    }

    // The first half gathers the fragments, then the ticket bursts out and settles.
    private void Apply()
    {
        // Runs from 0 to 1 over the first half. With a duration of 2 s, at 0.5 s gather is 0.5 and
        // the radius 130; at 1 s the radius is 0 and the pieces are hidden.
        var gather = Math.Clamp(elapsed / (seconds * 0.5f), 0f, 1f);
        var radius = 260f * (1f - gather);
        for (var i = 0; i < pieces.Count; i++)
        {
            // Six pieces stand 60 degrees apart, and the shared time term turns the whole ring by
            // 3 radians a second.
            var angle = (i * MathF.Tau / pieces.Count) + (elapsed * 3f);
            pieces[i].Rect.AnchoredPosition = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
            pieces[i].SetActive(gather < 1f);
        }

        // Starts at the halfway point and takes 0.35 s whatever the duration, so with 2 s it runs
        // from 1 s to 1.35 s.
        var burst = Math.Clamp((elapsed - (seconds * 0.5f)) / 0.35f, 0f, 1f);
        // Zero scale keeps ticket and glow out of sight while the pieces gather. The first sine
        // swells the ticket to about 1.25 at mid-burst and returns to 0 at its end; the second
        // leaves a lasting sway of 0.04 around 1.
        var scale = burst <= 0f ? 0f : 1f + (0.25f * MathF.Sin(burst * MathF.PI)) + (0.04f * MathF.Sin(elapsed * 6f));
        Ticket.Object.Transform.LocalScale = new Vector2(scale, scale);
        Glow.Transform.LocalScale = new Vector2(scale * 1.1f, scale * 1.1f);
        Glow.Transform.LocalRotation = elapsed * 40f;
    }
}
