/*
 * Turns SDL's events into calls on one InputQueue and into two flags, CloseRequested and IsSpoilt,
 * for the code that runs the window. Pump empties SDL's event queue and gives each event to
 * Handle, which converts pointer positions from window to screen coordinates through the
 * GameWindow. In the other direction, the constructor registers this object as the queue's
 * TextDevice, which offers typing and the clipboard to whatever holds the queue.
 */
using SDL;
using static SDL.SDL3;

namespace Mellowpop.Desktop.Windowing;

/// <summary>Passes a window's events to the current host, and gives it the input method and the clipboard.</summary>
public sealed unsafe class WindowInput : ITextDevice
{
    /// <summary>
    /// A key that is missing here fails the guard in Handle, and its press is dropped.
    /// </summary>
    private static readonly Dictionary<SDL_Keycode, Key> Keys = MapKeys();

    private readonly GameWindow window;
    private readonly InputQueue queue = InputQueue.Current;

    public WindowInput(GameWindow window)
    {
        this.window = window;
        queue.TextDevice = this;
    }

    /// <summary>
    /// Once true it stays true, as nothing sets it back.
    /// </summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Whether the system has lost or stretched what the window showed, so that it must be drawn again.</summary>
    public bool IsSpoilt { get; set; }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void StartTyping(Rect area)
    {
        // SDL wants the area in window coordinates. It is a local so that its address can be
        // passed without pinning.
        var rect = window.ToWindow(area);
        SDL_SetTextInputArea(window.Handle, &rect, 0);
        SDL_StartTextInput(window.Handle);
    }

    public void StopTyping() => SDL_StopTextInput(window.Handle);

    /// <summary>Takes the events that have come, without waiting for any.</summary>
    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    private static Dictionary<SDL_Keycode, Key> MapKeys()
    {
        // Both Enter keys are listed by hand because SDL has no code called SDLK_ENTER for the
        // loop below to find.
        Dictionary<SDL_Keycode, Key> keys = new()
        {
            [SDL_Keycode.SDLK_RETURN] = Key.Enter,
            [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        };
        foreach (var key in Enum.GetValues<Key>())
        {
            // Keys pair up by name, whatever the case: one called Escape would find SDLK_ESCAPE. A
            // key without a namesake is left out silently, so it needs an entry above.
            if (Enum.TryParse<SDL_Keycode>($"SDLK_{key}", ignoreCase: true, out var code))
            {
                keys[code] = key;
            }
        }

        return keys;
    }

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // The Command key on macOS and Ctrl elsewhere both arrive as Control, so shortcuts need no
        // check of the platform.
        var shortcut = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : KeyModifiers.None)
            | ((held & shortcut) != 0 ? KeyModifiers.Control : KeyModifiers.None);
    }

    // The bars beside the screen hide what is parked out there, so they must not pass a press on to it.
    private void Press(Vector2 position)
    {
        // The added one widens the area by half a unit on each side, so a press right on the edge
        // still counts.
        if (Rect.Around(Screen.Size / 2, Screen.Size + Vector2.One).Contains(position))
        {
            queue.Press(position);
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                // Nothing in this class clears the flag; whoever draws again has to.
                IsSpoilt = true;
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Host.Current.ReportLowMemory();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == SDL_BUTTON_LEFT:
                Press(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == SDL_BUTTON_LEFT:
                // Unlike a press, a release over the bars is passed on, so a drag that began on
                // the screen can end there.
                queue.Release(window.ToScreen(e.button.x, e.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                queue.Move(window.ToScreen(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                queue.TurnWheel(new(e.wheel.x, e.wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release may never reach a window without focus, so the queue isn't left
                // waiting for it.
                queue.Cancel();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Keys.TryGetValue(e.key.key, out var key):
                // SDL repeats this event while a key is held, and each repeat is passed on as
                // another press.
                queue.PressKey(key, ModifiersOf(e.key.mod));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                queue.Type(e.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                // Each event carries the whole unfinished text, so it replaces the last one, and
                // an empty text clears it.
                queue.Composition = e.edit.GetText() ?? "";
                break;
        }
    }
}
