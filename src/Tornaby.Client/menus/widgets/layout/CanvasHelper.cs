using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>Moves its element among its siblings, which sets what it draws over.</summary>
public sealed class CanvasHelper : Behaviour
{
    public int SiblingOrder { get; private set; }

    public void ChangeOrder(int index)
    {
        if (Object.SiblingIndex != index)
        {
            Object.SiblingIndex = index;
        }

        SiblingOrder = Object.SiblingIndex;
    }

    /// <summary>Draws it over its siblings.</summary>
    public void OrderToTop()
    {
        Object.SetAsLastSibling();
        SiblingOrder = Object.SiblingIndex;
    }

    protected override void Awake() => SiblingOrder = Object.SiblingIndex;
}
