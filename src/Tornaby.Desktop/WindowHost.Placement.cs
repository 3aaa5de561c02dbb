using SDL;
using Tornaby.Engine.Core;
using static SDL.SDL3;

namespace Tornaby.Desktop;

/// <summary>Full screen on F11 or Alt+Enter and back; the window's windowed size and place kept between runs.</summary>
public sealed unsafe partial class WindowHost
{
    // The last size and place the window had while it was not full screen: what it returns to, and what is kept.
    private SDL_Rect windowed;

    public bool IsFullScreen => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>Switches between full screen and the window as it was.</summary>
    public void ToggleFullScreen()
    {
        var full = !IsFullScreen;
        if (!SDL_SetWindowFullscreen(window, full))
        {
            Log.Warning($"cannot switch full screen: {SDL_GetError()}");
            return;
        }

        Log.Info(full ? "full screen" : "windowed");
    }

    // F11, or Alt with Enter, switches full screen; neither reaches the game.
    private static bool IsFullScreenKey(in SDL_KeyboardEvent key) =>
        key.key == SDL_Keycode.SDLK_F11
        || ((key.key == SDL_Keycode.SDLK_RETURN || key.key == SDL_Keycode.SDLK_KP_ENTER) && (key.mod & SDL_Keymod.SDL_KMOD_ALT) != 0);

    private void KeepWindowedPlace()
    {
        if (IsFullScreen)
        {
            return;
        }

        int x, y, w, h;
        SDL_GetWindowPosition(window, &x, &y);
        SDL_GetWindowSize(window, &w, &h);
        if (w > 0 && h > 0)
        {
            windowed = new SDL_Rect { x = x, y = y, w = w, h = h };
        }
    }

    private void KeepPlacement()
    {
        if (placementFile is null || windowed.w <= 0 || windowed.h <= 0)
        {
            return;
        }

        new WindowPlacement(windowed.x, windowed.y, windowed.w, windowed.h, IsFullScreen).Write(placementFile);
    }

    // The kept place is taken only while it still lies on a display, so a screen unplugged since does not hide the window.
    private static void Restore(SDL_Window* window, WindowPlacement placement)
    {
        var rect = new SDL_Rect { x = placement.X, y = placement.Y, w = placement.Width, h = placement.Height };
        SDL_Rect bounds;
        var display = SDL_GetDisplayForRect(&rect);
        var centreX = rect.x + (rect.w / 2);
        var centreY = rect.y + (rect.h / 2);
        if (display != 0 && SDL_GetDisplayBounds(display, &bounds)
            && centreX >= bounds.x && centreX < bounds.x + bounds.w && centreY >= bounds.y && centreY < bounds.y + bounds.h)
        {
            SDL_SetWindowPosition(window, rect.x, rect.y);
        }

        if (placement.FullScreen)
        {
            SDL_SetWindowFullscreen(window, true);
        }
    }
}
