using System.Runtime.InteropServices;

namespace Tornaby.Dev;

/// <summary>
/// Makes sure a window can open: uses the display there is, or starts a virtual one with software
/// OpenGL. The variables go into the process's native environment, which SDL and the GL driver read.
/// </summary>
public static partial class DisplayEnvironment
{
    /// <summary>The virtual display started, or null when the session already had one.</summary>
    public static VirtualDisplay? Ensure(bool forceVirtual = false)
    {
        if (!forceVirtual && (HasValue("DISPLAY") || HasValue("WAYLAND_DISPLAY")))
        {
            return null;
        }

        var display = VirtualDisplay.Start(1920, 1080);
        Set("DISPLAY", display.Name);
        Set("LIBGL_ALWAYS_SOFTWARE", "1");
        Unset("WAYLAND_DISPLAY");
        return display;
    }

    private static bool HasValue(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 };

    private static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        _ = setenv(name, value, 1);
    }

    private static void Unset(string name)
    {
        Environment.SetEnvironmentVariable(name, null);
        _ = unsetenv(name);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
