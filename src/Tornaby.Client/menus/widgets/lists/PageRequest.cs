namespace Tornaby.Client.Menus.Widgets.Lists;

/// <summary>Asks the owner of a paged list for up to <paramref name="take"/> rows from row <paramref name="skip"/>.</summary>
public delegate void PageRequest(int skip, int take);
