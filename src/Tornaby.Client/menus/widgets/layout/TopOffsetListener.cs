using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Layout;

/// <summary>Tells once, and only once, that its element was scrolled up past an offset.</summary>
public sealed class TopOffsetListener : Behaviour
{
    public float OffsetValue { get; set; } = 300f;

    public UiEvent OnReached { get; } = new();

    public bool Fired { get; private set; }

    protected override void Update()
    {
        if (!Fired && Rect.AnchoredPosition.Y > OffsetValue)
        {
            Fired = true;
            OnReached.Invoke();
        }
    }
}
