using Tornaby.Client.Links;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    private void ListenForDeepLinks() => LinkHandler.OnActionRecieved += OnLinkActionRecieved;

    private void StopListeningForDeepLinks() => LinkHandler.OnActionRecieved -= OnLinkActionRecieved;

    /// <summary>A link that opened the game before the menu was up: taken now unless a name, rewards or a chest go first.</summary>
    private bool TakePendingLink()
    {
        if (LinkHandler.PendingAction is not { } action)
        {
            return false;
        }

        LinkHandler.ConsumePendingAction();
        OnLinkActionRecieved(action);
        return true;
    }
}
