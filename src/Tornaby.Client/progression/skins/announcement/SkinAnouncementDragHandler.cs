/*
 * Turns a drag into a page step on Screen: OnBeginDrag notes the start and arms the handler, and
 * OnDrag measures from there until the threshold is crossed.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Progression.Skins.Announcement;

/// <summary>A drag across the announcement pages once: past the threshold to the right the skin before, to the left the next.</summary>
public sealed class SkinAnouncementDragHandler : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float changeSkinDragThreshold { get; set; } = 10f;

    public bool isDragging { get; private set; }

    public float dragStartPosX { get; private set; }

    public SkinAnouncement Screen { get; set; } = null!;

    public void OnBeginDrag(PointerEventData data)
    {
        dragStartPosX = data.Position.X;
        isDragging = true;
    }

    public void OnDrag(PointerEventData data)
    {
        if (!isDragging)
        {
            return;
        }

        var moved = data.Position.X - dragStartPosX;
        // With the threshold at 10 and a start at 200, 211 pages back and 189 pages on, while 210
        // and 190 do nothing yet.
        if (moved > changeSkinDragThreshold)
        {
            // Disarmed before paging, so further movement in the same drag is ignored.
            isDragging = false;
            Screen.ChangeSkin(-1);
        }
        else if (moved < -changeSkinDragThreshold)
        {
            isDragging = false;
            Screen.ChangeSkin(1);
        }
    }

    public void OnEndDrag(PointerEventData data) => isDragging = false;
}
