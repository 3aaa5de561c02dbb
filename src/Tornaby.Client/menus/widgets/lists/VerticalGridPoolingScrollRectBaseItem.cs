using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Widgets.Lists;

/// <summary>A cell of a pooling grid; derived cells show their item in <see cref="ReloadItem"/>.</summary>
public class VerticalGridPoolingScrollRectBaseItem : Behaviour
{
    public int ItemIndex { get; protected set; }

    public RectTransform GetRectTransform() => Rect;

    /// <summary>Shows item <paramref name="index"/>; overrides must keep the index too.</summary>
    public virtual void ReloadItem(int index) => ItemIndex = index;

    /// <summary>Whether the grid's panel is shown; cells may pause what they animate while it is not.</summary>
    public bool IsTurnedOn { get; private set; } = true;

    /// <summary>The grid's panel was hidden.</summary>
    public virtual void TurnOffItem() => IsTurnedOn = false;

    /// <summary>The grid's panel was shown.</summary>
    public virtual void TurnOnItem() => IsTurnedOn = true;
}
