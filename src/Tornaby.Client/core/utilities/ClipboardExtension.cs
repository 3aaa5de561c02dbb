using Tornaby.Engine;

namespace Tornaby.Client.Core.Utilities;

public static class ClipboardExtension
{
    /// <summary>Puts the text on the system clipboard.</summary>
    public static void CopyToClipboard(this string str) => Platform.SetClipboard(str);
}
