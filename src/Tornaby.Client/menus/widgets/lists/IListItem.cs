using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Widgets.Lists;

/// <summary>A row view of a paged list: it shows one record and tells the list where it sits.</summary>
public interface IListItem<T>
{
    void SetData(T data);

    RectTransform GetRectTransform();

    T GetData();
}
