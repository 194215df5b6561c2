/*
 * Carries SDL's events to the stage. The main loop calls Pump once a turn; it first brings text
 * input and the screen's shape up to date, then empties the queue through Handle. Mouse and touch
 * positions are converted by the window to points of the game's screen before the stage's input
 * gets them. Between calls the class remembers the field being typed into and the number of each
 * finger that is down.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Cubby.Desktop;

/// <summary>Turns the window's events into the stage's input, pause and quit.</summary>
sealed unsafe class WindowEvents
{
    static readonly Dictionary<SDL_Keycode, EditKey> Keys = new()
    {
        [SDL_Keycode.SDLK_LEFT] = EditKey.Left,
        [SDL_Keycode.SDLK_RIGHT] = EditKey.Right,
        [SDL_Keycode.SDLK_HOME] = EditKey.Home,
        [SDL_Keycode.SDLK_END] = EditKey.End,
        [SDL_Keycode.SDLK_BACKSPACE] = EditKey.Backspace,
        [SDL_Keycode.SDLK_DELETE] = EditKey.Delete,
        [SDL_Keycode.SDLK_RETURN] = EditKey.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = EditKey.Enter,
    };

    /// <summary>
    /// Stands in for Keys while Ctrl or the GUI key is held.
    /// </summary>
    static readonly Dictionary<SDL_Keycode, EditKey> Shortcuts = new()
    {
        [SDL_Keycode.SDLK_A] = EditKey.SelectAll,
        [SDL_Keycode.SDLK_C] = EditKey.Copy,
        [SDL_Keycode.SDLK_X] = EditKey.Cut,
        [SDL_Keycode.SDLK_V] = EditKey.Paste,
    };

    readonly Stage stage;
    readonly GameWindow window;
    /// <summary>
    /// The focus that SDL was last told about, kept so that FollowFocus acts only on a change.
    /// </summary>
    ITextReceiver? typingInto;
    readonly Dictionary<SDL_FingerID, int> fingers = [];
    int lastFinger;

    public WindowEvents(Stage stage, GameWindow window)
    {
        (this.stage, this.window) = (stage, window);
        stage.Input.Clipboard = new SystemClipboard();
    }

    /// <summary>
    /// The loop asks to wait while the stage is paused, which spares it from spinning. The wait
    /// ends after 100 milliseconds even without an event, so that a quit requested by a signal is
    /// soon noticed.
    /// </summary>
    public void Pump(bool waitForOne)
    {
        const int longestWaitMilliseconds = 100;
        FollowFocus();
        FollowShape();
        SDL_Event next;
        if (waitForOne && SDL_WaitEventTimeout(&next, longestWaitMilliseconds))
            Handle(next);
        // Takes whatever else has queued up, so that one frame sees all the input that came before
        // it.
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    // The screen takes the window's shape before any point of it is read.
    void FollowShape()
    {
        var screen = window.Viewport;
        stage.Service<ScreenShape>().Set(screen.Width, screen.Height);
    }

    void Handle(SDL_Event happening)
    {
        var input = stage.Input;
        switch (happening.Type)
        {
            case SDL_EVENT_QUIT:
                stage.RequestQuit();
                break;
            // While paused the loop neither steps nor draws; it only pumps, and so still receives
            // the event that resumes it.
            case SDL_EVENT_WINDOW_MINIMIZED:
                stage.SetPaused(true);
                break;
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                stage.SetPaused(false);
                break;
            // A touch screen's fingers come as themselves, and not also as the mouse that the system makes of them.
            case SDL_EVENT_MOUSE_MOTION when happening.motion.which != SDL_TOUCH_MOUSEID:
                input.FeedMove(window.ToScreen(happening.motion.x, happening.motion.y));
                break;
            // The condition after "when" holds for both the press and the release.
            case SDL_EVENT_MOUSE_BUTTON_DOWN
            or SDL_EVENT_MOUSE_BUTTON_UP when happening.button.which != SDL_TOUCH_MOUSEID:
                HandleButton(happening.button);
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                HandleFinger(happening.Type, happening.tfinger);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.FeedWheel(happening.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN:
                HandleKey(happening.key);
                break;
            case SDL_EVENT_KEY_UP when IsBackKey(happening.key.key):
                // The back key acts once it is let go, as a phone's does, however long it was held.
                input.FeedBack();
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.FeedText(happening.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                // SDL gives a negative start when the cursor's place is unknown; it then counts as
                // 0.
                input.FeedComposition(happening.edit.GetText() ?? "", Math.Max(0, happening.edit.start));
                break;
        }
    }

    /// <summary>
    /// The left button presses and releases. The X1 side button goes back, and like the back key it
    /// acts on release.
    /// </summary>
    void HandleButton(SDL_MouseButtonEvent button)
    {
        var place = window.ToScreen(button.x, button.y);
        if (button.Button == SDLButton.SDL_BUTTON_LEFT && button.down)
            stage.Input.FeedPress(place);
        else if (button.Button == SDLButton.SDL_BUTTON_LEFT)
            stage.Input.FeedRelease(place);
        else if (button.Button == SDLButton.SDL_BUTTON_X1 && !button.down)
            stage.Input.FeedBack();
    }

    static bool IsBackKey(SDL_Keycode key) => key is SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK;

    void HandleFinger(SDL_EventType type, SDL_TouchFingerEvent touch)
    {
        // SDL gives a touch as shares of the window from 0 to 1, not in points as for the mouse,
        // hence the other conversion.
        var place = window.ToTouchScreen(touch.x, touch.y);
        var finger = FingerNumber(touch.fingerID);
        switch (type)
        {
            case SDL_EVENT_FINGER_DOWN:
                stage.Input.FeedPress(place, finger);
                break;
            case SDL_EVENT_FINGER_MOTION:
                stage.Input.FeedMove(place, finger);
                break;
            // Lifted and cancelled touches both end here, so that a cancelled one doesn't stay
            // pressed. The number is forgotten only after the release has used it.
            default:
                stage.Input.FeedRelease(place, finger);
                fingers.Remove(touch.fingerID);
                break;
        }
    }

    // The mouse is finger 0, and each finger on the screen has a number of its own while it touches.
    int FingerNumber(SDL_FingerID id)
    {
        // Numbers are not used again: if finger 1 lifts while 2 stays down, the next touch is 3,
        // even if SDL repeats the id.
        if (!fingers.TryGetValue(id, out var number))
            fingers[id] = number = ++lastFinger;
        return number;
    }

    void HandleKey(SDL_KeyboardEvent key)
    {
        // SDL's codes for the digit keys are their ASCII characters, so the cast gives '0' to '9'.
        // A held digit counts once.
        if (key.key is >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 && !key.repeat)
            stage.Input.FeedShortcut((char)key.key);
        var isShortcut = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // Just one table is asked, so Ctrl with an arrow does nothing. Repeats pass, which lets a
        // held Backspace go on deleting.
        if ((isShortcut ? Shortcuts : Keys).TryGetValue(key.key, out var edit))
            stage.Input.FeedKey(edit, shift: (key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
    }

    // The system's input method is on only while a field has the focus.
    void FollowFocus()
    {
        if (stage.Input.Focus == typingInto)
            return;
        typingInto = stage.Input.Focus;
        if (typingInto is null)
        {
            SDL_StopTextInput(window.Handle);
            return;
        }
        // Tells the input method where the field lies, so that its own windows can appear beside
        // it. The area is measured when the focus changes, and set before text input starts.
        var area = window.ToWindow(typingInto.ScreenArea);
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
    }
}
