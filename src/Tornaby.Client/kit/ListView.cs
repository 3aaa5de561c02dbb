using System.Numerics;
using Tornaby.Engine;

namespace Tornaby.Client.Kit;

/// <summary>
/// A vertical list that scrolls with the wheel and by dragging, clipped to its well. With no rows it
/// shows a line saying why it is empty.
/// </summary>
public sealed class ListView : Behaviour
{
    private float offset;
    private float lastPointerY;

    public SceneObject? Content { get; set; }

    public Text? EmptyText { get; set; }

    public int Count => Content?.ChildCount ?? 0;

    /// <summary>How far the rows are scrolled up, in units.</summary>
    public float Offset => offset;

    public void Add(SceneObject row)
    {
        if (Content is null)
        {
            return;
        }

        row.SetParent(Content, worldPositionStays: false);
        Refresh();
    }

    public void Clear()
    {
        if (Content is null)
        {
            return;
        }

        foreach (var child in Content.Children)
        {
            child.Destroy();
        }

        offset = 0;
        EmptyText?.Object.SetActive(true);
    }

    public void ScrollBy(float units)
    {
        if (Content is null)
        {
            return;
        }

        var room = MathF.Max(0f, Content.Rect.SizeDelta.Y - Rect.Size.Y);
        offset = Math.Clamp(offset + units, 0f, room);
        Content.Rect.AnchoredPosition = new Vector2(0, offset);
    }

    protected override void Update()
    {
        if (Content is null || !Input.HasPointer || GetComponent<Graphic>() is not { } area || !area.HitTest(Input.PointerPosition))
        {
            return;
        }

        if (Input.Wheel.Y != 0)
        {
            ScrollBy(-Input.Wheel.Y * 60f);
        }

        if (Input.PointerHeld && !Input.PointerDown)
        {
            ScrollBy(Input.PointerPosition.Y - lastPointerY);
        }

        lastPointerY = Input.PointerPosition.Y;
    }

    private void Refresh() => EmptyText?.Object.SetActive(Count == 0);
}
