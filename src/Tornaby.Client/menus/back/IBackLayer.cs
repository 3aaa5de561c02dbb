namespace Tornaby.Client.Menus.Back;

/// <summary>
/// A panel or popup that the back key closes. The chain asks the open layers in the order of their
/// <see cref="BackStep"/> and closes the first one; a layer that cannot close consumes the press anyway.
/// </summary>
public interface IBackLayer
{
    /// <summary>Place in the chain: lower goes first. See <see cref="BackSteps"/>.</summary>
    int BackStep { get; }

    bool IsOpenForBack { get; }

    void CloseForBack();
}
