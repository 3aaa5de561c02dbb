/*
 * Pushes a panel's offsets out past the safe area on notched screens, on the axes EffectX and
 * EffectY select. Start applies it, and LateUpdate repeats it when the safe area changes. Offsets
 * are in the root's units, so RootRect supplies the size for converting screen pixels.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>
/// Lets a panel reach the screen's edges although its parent keeps inside the safe area: on a notched
/// screen its offsets grow outwards by the cut-out parts.
/// </summary>
public sealed class InverseSafeArea : Behaviour
{
    private Rect lastSafeArea;

    public bool EffectX { get; set; } = true;

    public bool EffectY { get; set; } = true;

    protected override void Start() => Apply();

    protected override void LateUpdate()
    {
        if (Screen.SafeArea != lastSafeArea)
        {
            Apply();
        }
    }

    private void Apply()
    {
        var safe = Screen.SafeArea;
        // Stored before the early return, so an unchanged area is not retried every frame.
        lastSafeArea = safe;
        if (!Constants.IsNotchScreen || Screen.Width == 0 || Screen.Height == 0)
        {
            return;
        }

        var root = RootRect();
        // A 2000-pixel screen under a 1000-unit root gives 0.5, so a 100-pixel left cut-out
        // becomes an offset of -50.
        var sx = root.X / Screen.Width;
        var sy = root.Y / Screen.Height;
        var panel = Rect;
        var min = panel.OffsetMin;
        var max = panel.OffsetMax;
        panel.OffsetMin = new Vector2(EffectX ? -safe.X * sx : min.X, EffectY ? -safe.Y * sy : min.Y);
        panel.OffsetMax = new Vector2(EffectX ? sx * (Screen.Width - (safe.X + safe.Width)) : max.X, EffectY ? 0 : max.Y);
    }

    private Vector2 RootRect()
    {
        var root = Object;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var size = root.Rect.Size;
        // A root of zero size gives no scale, so its first child's size stands in.
        return size == Vector2.Zero && root.ChildCount > 0 ? root.GetChild(0).Rect.Size : size;
    }
}
