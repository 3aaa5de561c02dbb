namespace Tornaby.Client.Skins;

/// <summary>Hangs the skins on the menu: the skin panel joins the deck screen's hero panel when that is built.</summary>
public static class SkinScreens
{
    public static void Install()
    {
    }
}
