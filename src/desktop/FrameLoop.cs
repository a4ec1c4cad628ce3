using System.Numerics;
using System.Runtime.InteropServices;
using QZ.Engine;
using QZ.Engine.Input;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace QZ.Desktop;

/// <summary>Hands the window's events to the game, steps it at its frame rate, and sleeps in between.</summary>
internal sealed unsafe class FrameLoop(GameWindow window, AudioOutput audio) : IDisposable
{
    /// <summary>Start-up takes a frame for each of its steps; these first frames do not wait for their turn.</summary>
    private const int HurriedFrames = 20;

    /// <summary>In the background the game stands still, once it has had this long to finish what it was showing.</summary>
    private const double SecondsToComeToRest = 1;

    private readonly PosixSignalRegistration[] _signals =
        [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(signal => PosixSignalRegistration.Create(signal, AskToQuit))];

    private double _restsAt;

    private static double Now => App.Host.Seconds;

    public void Run()
    {
        var nextFrame = Now;
        for (var frame = 0; !App.WantsToQuit; frame++)
        {
            App.Step();
            audio.RestWhileSilent();
            if (frame < HurriedFrames && Now < nextFrame)
            {
                continue;
            }

            nextFrame = Math.Max(nextFrame + 1.0 / App.FrameRate, Now);
            window.Present();
            HandleEventsUntil(frame < HurriedFrames ? Now : nextFrame);
        }
    }

    public void Dispose() => Array.ForEach(_signals, signal => signal.Dispose());

    private static void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private void HandleEventsUntil(double moment)
    {
        SDL_Event next;
        while (!App.WantsToQuit)
        {
            var isAsleep = App.IsPaused && Now > _restsAt;
            var milliseconds = isAsleep ? -1 : Math.Max(0, (int)Math.Round((moment - Now) * 1000));
            if (!SDL_WaitEventTimeout(&next, milliseconds))
            {
                return;
            }

            Handle(next);
        }
    }

    private void Handle(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EVENT_WINDOW_MINIMIZED:
                App.SetPaused(true);
                _restsAt = Now + SecondsToComeToRest;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_RESTORED:
                App.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.RepaintAll();
                window.Present();
                break;
            case SDL_EVENT_MOUSE_MOTION when !App.IsPaused:
                Pointer.Move(window.ToWorld(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                App.SetPaused(false);
                Pointer.Press(window.ToWorld(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Release(window.ToWorld(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                _restsAt = Now + SecondsToComeToRest;
                Pointer.Wheel(window.ToWorld(e.wheel.mouse_x, e.wheel.mouse_y), new Vector2(e.wheel.x, e.wheel.y));
                break;
            case SDL_EVENT_TEXT_INPUT:
                Keyboard.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_KEY_DOWN when e.key.key is SDL_Keycode.SDLK_BACKSPACE:
                Keyboard.Type($"{Keyboard.Backspace}");
                break;
            case SDL_EVENT_KEY_DOWN when e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER:
                Keyboard.Type($"{Keyboard.Enter}");
                break;
        }
    }
}
