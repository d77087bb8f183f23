/*
 * Drains SDL's event queue and turns what it finds into engine calls: input goes to Input.Post,
 * focus and pause to MainLoop, a quit request to App.Quit. Pump hands the events one by one to
 * Handle, which ignores kinds it has no case for. Pointer places are first converted by the
 * window's Points, and keys by Keys. The only state kept here is Minimised, which SetMinimised
 * changes.
 */
using Hollowgate.Engine;
using Hollowgate.Engine.Device;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Hollowgate.Desktop;

/// <summary>Passes what happens to the window on to the engine, in the order in which it happened.</summary>
internal sealed unsafe class WindowEvents(GameWindow window)
{
    /// <summary>While the window is minimised the game is paused and takes no steps.</summary>
    public bool Minimised { get; private set; }

    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            Handle(next);
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(e.motion.x, e.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The move goes first, so that the press or release counts at this event's own
                // place and not at that of the last motion.
                MovePointer(e.button.x, e.button.y);
                Input.Post(e.button.down ? InputEvent.PointerDown : InputEvent.PointerUp);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Post(InputEvent.Wheel(new Vector2(e.wheel.x, e.wheel.y)));
                break;
            // The guard holds for both key down and key up, so a key without an engine counterpart
            // posts neither.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when Keys.From(e.key.key) is var key and not Key.None:
                Input.Post(e.key.down ? InputEvent.KeyDown(key, Keys.From(e.key.mod), e.key.repeat) : InputEvent.KeyUp(key));
                break;
            case SDL_EVENT_TEXT_INPUT when e.text.GetText() is { Length: > 0 } text:
                Input.Post(InputEvent.Text(text));
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                MainLoop.NotifyFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // The release may go to another window, and the hero would run on for ever.
                Input.Post(InputEvent.PointerUp);
                MainLoop.NotifyFocus(false);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                SetMinimised(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                SetMinimised(false);
                break;
        }
    }

    private void MovePointer(float x, float y) => Input.Post(InputEvent.PointerMove(window.Points.ToScreen(x, y)));

    private void SetMinimised(bool minimised)
    {
        // A maximise can also come to a window that was not minimised; only a real change notifies
        // the loop and saves the preferences.
        if (Minimised != minimised)
        {
            Minimised = minimised;
            MainLoop.NotifyPause(minimised);
            Preferences.Save();
        }
    }
}
