using Tornaby.Client.Linking;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus;

public sealed partial class MenuManager
{
    /// <summary>
    /// Asks each of the edition's account linkers to remind the player to link; they live in the settings
    /// popup, which is made closed when the player has not opened it yet.
    /// </summary>
    public void RemindLinkAccount()
    {
        var linkers = World.FindAll<AccountLinker>(includeInactive: true);
        if (linkers.Count == 0)
        {
            Pages.MenuPopups.Settings();
            linkers = World.FindAll<AccountLinker>(includeInactive: true);
        }

        foreach (var linker in linkers)
        {
            linker.RemindAccountLink();
        }
    }
}
