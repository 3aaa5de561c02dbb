using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;

namespace Tornaby.Client;

public static partial class Constants
{
    /// <summary>A long screen whose safe area starts more than 15 pixels in from the left edge.</summary>
    public static bool IsNotchScreen => Screen.Aspect > RefAspect && Screen.SafeArea.X > 15f;

    /// <summary>
    /// A file of the game's own content as a path in the data folder, copied there on first use (the
    /// referral share hands it to other apps). Only a plain file name is accepted; none when the game
    /// has no such file.
    /// </summary>
    public static string? GetStreamingAssetsPath(string filename)
    {
        if (filename.Length == 0 || Path.GetFileName(filename) != filename || filename is "." or "..")
        {
            Log.Warning("a content file was asked for by a path rather than a plain name");
            return null;
        }

        var folders = StorageFolders.Default;
        var target = folders.PersistentPath(filename);
        if (!File.Exists(target))
        {
            var source = folders.ContentPath(filename);
            if (!File.Exists(source))
            {
                return null;
            }

            AtomicFile.Write(target, File.ReadAllBytes(source));
        }

        return target;
    }
}
