using Tornaby.Engine.Core;

namespace Tornaby.Engine.Layout;

/// <summary>
/// Overrides what layouts read of its object: any size set to 0 or more replaces the measured one
/// (negative leaves it alone). Flexible sizes share out the space left over, in proportion.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    private float minWidth = -1;
    private float minHeight = -1;
    private float preferredWidth = -1;
    private float preferredHeight = -1;
    private float flexibleWidth = -1;
    private float flexibleHeight = -1;
    private bool ignoreLayout;

    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }

    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }

    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }

    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }

    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }

    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }

    /// <summary>Leaves its object out of the parent's layout, placed by hand.</summary>
    public bool IgnoreLayout
    {
        get => ignoreLayout;
        set
        {
            ignoreLayout = value;
            World.LayoutDirty = true;
        }
    }

    internal float Min(int axis) => axis == 0 ? minWidth : minHeight;

    internal float Preferred(int axis) => axis == 0 ? preferredWidth : preferredHeight;

    internal float Flexible(int axis) => axis == 0 ? flexibleWidth : flexibleHeight;

    protected override void OnEnable() => World.LayoutDirty = true;

    protected override void OnDisable() => World.LayoutDirty = true;

    private static void Set(ref float field, float value)
    {
        field = value;
        World.LayoutDirty = true;
    }
}
