using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Lists;

/// <summary>A plain list row: a toned strip with one label, for lists of names or simple entries.</summary>
public sealed class TextRow : Behaviour, IListItem<string>
{
    private string data = "";

    public Text Label { get; private set; } = null!;

    /// <summary>Makes a row of the given size under <paramref name="parent"/>.</summary>
    public static TextRow Build(SceneObject parent, float width, float height = 88f)
    {
        var node = Ui.Card(Tone.Slate, Ui.Text(out var label, Theme.Type.Body).Fitted(width - (2 * Theme.Space.Gap)))
            .Named("Row");
        node.GetComponent<LayoutGroup>()!.Enabled = false;
        node.GetComponent<ContentSizeFitter>()!.Enabled = false;
        node.Rect.SizeDelta = new Vector2(width, height);
        label.Object.Pin(Spot.Center, 0, Theme.Space.Lip / 2);
        node.SetParent(parent, worldPositionStays: false);
        var row = node.AddComponent<TextRow>();
        row.Label = label;
        return row;
    }

    public void SetData(string data)
    {
        this.data = data;

        // Rows of a strip change width as they move: the label refits to the row it is in now.
        if (Label.GetComponent<Shrink>() is { } shrink)
        {
            shrink.MaxWidth = Rect.Size.X - (2 * Theme.Space.Gap);
            Label.Rect.SizeDelta = new Vector2(shrink.MaxWidth, Label.Rect.SizeDelta.Y);
        }

        Label.Value = data;
    }

    public RectTransform GetRectTransform() => Rect;

    public string GetData() => data;
}
