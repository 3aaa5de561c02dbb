/*
 * Brings SDL's events into the engine and lends the engine the window's clipboard, links, text
 * input and quit. PumpEvents drains the queue and Handle sorts each event: input goes to Input,
 * minimising pauses the World, and closing only raises a flag. SDL counts in window points with y
 * down and the engine in pixels with y up, so positions are converted on the way in by ToPixels
 * and on the way out by StartTextInput. BindPlatform replaces the Platform's delegates and leaves
 * behind an action that puts the earlier ones back.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using static SDL.SDL3;

namespace Tornaby.Desktop;

public sealed unsafe partial class WindowHost
{
    /// <summary>Hands every waiting event to the engine; call once before each step.</summary>
    public void PumpEvents()
    {
        UpdateScreen();
        SDL_Event e;
        // Loops until the queue is empty, so one step sees all the input that came since the last.
        // The same event variable is refilled each time, so handlers must take what they need
        // before returning.
        while (SDL_PollEvent(&e))
        {
            Handle(ref e);
        }
    }

    private void Handle(ref SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                // Nothing is torn down here; the rest of the queue is still handled after the flag
                // is set.
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                IsMinimised = true;
                World.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                // Focus loss alone is not a pause: the game keeps running behind other windows.
                IsMinimised = false;
                World.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // With a pointScale of 2 and a screen 1440 pixels high, the point (100, 200)
                // becomes the pixel (200, 1040).
                Input.FeedPointerMove(ToPixels(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                // Other mouse buttons are ignored, so the game knows a single pointer.
                if (e.button.button == SDL_BUTTON_LEFT)
                {
                    var position = ToPixels(e.button.x, e.button.y);
                    Input.FeedPointerButton(e.button.down, position);
                    // Tested first so the text is not built for each click when such lines are not
                    // wanted.
                    if (Log.MinimumLevel <= LogLevel.Info)
                    {
                        Log.Info(string.Create(CultureInfo.InvariantCulture, $"pointer {(e.button.down ? "down" : "up")} at {position.X:0},{position.Y:0}"));
                    }
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // SDL reports a flipped wheel when the system scrolls the "natural" way; negating
                // both axes gives the engine one direction for either setting.
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1f : 1f;
                Input.FeedWheel(new Vector2(e.wheel.x, e.wheel.y) * flip);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                // Moves and resizes in full screen are passed over there, so the windowed place
                // survives the switch.
                KeepWindowedPlace();
                break;
            // Has to stand before the general key cases, which would otherwise hand the shortcut
            // to the game. Releases and repeats are swallowed as well, but only the first press
            // toggles, so holding F11 does not flicker between modes.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when IsFullScreenKey(e.key):
                if (e.key.down && !e.key.repeat)
                {
                    ToggleFullScreen();
                }

                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                var key = KeyMap.From(e.key.key);
                if (key != Key.None)
                {
                    // Repeats count as presses, so a held Backspace keeps deleting.
                    Input.FeedKey(key, e.key.down);
                    if (Log.MinimumLevel <= LogLevel.Info && !e.key.repeat)
                    {
                        Log.Info($"key {key} {(e.key.down ? "down" : "up")}");
                    }
                }

                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // The text is copied into a managed string at once, since SDL owns the memory
                // behind the pointer. Typed characters come this way, after layout and IME, rather
                // than from the key events.
                if (Marshal.PtrToStringUTF8((IntPtr)e.text.text) is { Length: > 0 } typed)
                {
                    Input.FeedText(typed);
                }

                break;
        }
    }

    /// <summary>Window points, y down, to drawable pixels, y up.</summary>
    private Vector2 ToPixels(float x, float y) => new(x * pointScale, Screen.Height - (y * pointScale));

    private void BindPlatform()
    {
        // These must be read before the assignments below, or the restoring action would put back
        // this window's own delegates.
        var getClipboard = Platform.GetClipboard;
        var setClipboard = Platform.SetClipboard;
        var openUrl = Platform.OpenUrl;
        var startTextInput = Platform.StartTextInput;
        var stopTextInput = Platform.StopTextInput;
        var quit = Platform.Quit;

        // A tool may go on after the window: the device answers again once it is gone.
        unbindPlatform = () =>
        {
            Platform.GetClipboard = getClipboard;
            Platform.SetClipboard = setClipboard;
            Platform.OpenUrl = openUrl;
            Platform.StartTextInput = startTextInput;
            Platform.StopTextInput = stopTextInput;
            Platform.Quit = quit;
        };
        Platform.GetClipboard = () => SDL_GetClipboardText() ?? "";
        Platform.SetClipboard = text => SDL_SetClipboardText(text);
        Platform.OpenUrl = url =>
        {
            if (!SDL_OpenURL(url))
            {
                // The failure is logged and also passed to the Platform with the link, so it can
                // be dealt with outside this window.
                Log.Warning($"cannot open link {url}: {SDL_GetError()}");
                Platform.LinkNotOpened(url);
            }
        };
        Platform.StartTextInput = StartTextInput;
        Platform.StopTextInput = () => SDL_StopTextInput(window);
        // Takes the same path as the window's close button: the flag is set and the call returns.
        Platform.Quit = () => CloseRequested = true;
    }

    private void StartTextInput(Rect field)
    {
        // The IME places its candidates by this area, in window points with y down.
        var scale = pointScale > 0 ? pointScale : 1f;
        // Undoes ToPixels. The field's top edge, YMax, becomes the area's y: with a scale of 2 and
        // a height of 1440, a field at X 200 with YMax 1040, 600 wide and 80 high, gives x 100, y
        // 200, w 300, h 40.
        var area = new SDL_Rect
        {
            x = (int)(field.X / scale),
            y = (int)((Screen.Height - field.YMax) / scale),
            w = (int)(field.Width / scale),
            h = (int)(field.Height / scale),
        };
        SDL_SetTextInputArea(window, &area, 0);
        SDL_StartTextInput(window);
    }
}
