/*
 * Turns SDL events into entries in the engine's pointer and keyboard queues, one event per call of
 * Take. FollowFocus carries state the other way, from the engine's wish for text to SDL's text
 * input. Positions pass through the window's ToScreen, so the engine gets them in its own screen
 * pixels.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Valdrenn.Display;

/// <summary>Hands the window's mouse, wheel, keys and text to the engine. A touch screen arrives as the mouse.</summary>
sealed unsafe class InputFeed(GlWindow window)
{
    /// <summary>
    /// What SDL was last told, so that FollowFocus calls it only when the wish changes.
    /// </summary>
    bool takesText;

    public void Take(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                Pointer.QueueMove(window.ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.QueuePress(window.ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.QueueRelease(window.ToScreen(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Pointer.QueueWheel(happened.wheel.y);
                break;
            case SDL_EVENT_TEXT_INPUT when happened.text.GetText() is { } text:
                Keyboard.QueueText(text);
                break;
            // A held key repeats only for Backspace: holding Enter queues one Key.Enter, while
            // holding Backspace queues one per repeat. Keys that KeyOf maps to null match no case
            // and are dropped.
            case SDL_EVENT_KEY_DOWN when KeyOf(happened.key.key) is { } key && (!happened.key.repeat || key == Key.Backspace):
                Keyboard.QueueKey(key);
                break;
        }
    }

    /// <summary>Asks for typed text only while a field wants it, as that may bring up an on-screen keyboard.</summary>
    public void FollowFocus()
    {
        if (takesText == Keyboard.WantsText)
            return;
        takesText = Keyboard.WantsText;
        if (takesText)
            SDL_StartTextInput(window.Handle);
        else
            SDL_StopTextInput(window.Handle);
    }

    static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_ESCAPE => Key.Escape,
        SDL_Keycode.SDLK_F1 => Key.F1,
        _ => null,
    };
}
