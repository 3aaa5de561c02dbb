using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Kit;

/// <summary>
/// A vertical list in a well: the rows scroll (wheel, drag, glide) and are clipped to it. With no rows
/// it shows a line saying why it is empty.
/// </summary>
public sealed class ListView : Behaviour
{
    public SceneObject? Content { get; set; }

    public ScrollRect? Scroll { get; set; }

    public Text? EmptyText { get; set; }

    public int Count => Content?.ChildCount ?? 0;

    public void Add(SceneObject row)
    {
        if (Content is null)
        {
            return;
        }

        row.SetParent(Content, worldPositionStays: false);
        if (row.GetComponent<ContentSizeFitter>() is { } fitter)
        {
            fitter.HorizontalFit = fitter.VerticalFit = FitMode.Unconstrained;
        }

        EmptyText?.Object.SetActive(false);
    }

    public void Clear()
    {
        if (Content is null)
        {
            return;
        }

        for (var i = Content.ChildCount - 1; i >= 0; i--)
        {
            var child = Content.GetChild(i);
            child.SetParent(null);
            child.Destroy();
        }

        Scroll?.StopMovement();
        if (Scroll is not null)
        {
            Scroll.VerticalNormalizedPosition = 1f;
        }

        EmptyText?.Object.SetActive(true);
    }
}
