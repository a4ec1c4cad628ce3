using System.Numerics;
using System.Runtime.InteropServices;
using QZ.Engine;
using QZ.Engine.Input;
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace QZ.Desktop;

/// <summary>Hands the window's events to the game, steps it at its frame rate, and sleeps in between.</summary>
internal sealed unsafe class FrameLoop(GameWindow window, AudioOutput audio) : IDisposable
{
    /// <summary>Start-up takes a frame for each of its steps; these first frames are neither paced nor shown.</summary>
    private const int HurriedFrames = 10;

    /// <summary>In the background the game stands still, once it has had this long to finish what it was showing.</summary>
    private const double SecondsToComeToRest = 1;

    private const ulong EchoNanoseconds = 30_000_000;

    private static readonly PosixSignal[] QuitSignals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly FramePace _pace = new();
    private readonly PosixSignalRegistration[] _signals =
        [.. QuitSignals.Select(signal => PosixSignalRegistration.Create(signal, AskToQuit))];

    private double _restsAt;
    private SDL_MouseButtonEvent _lastRelease;

    private static double Now => App.Host.Seconds;

    public void Run()
    {
        for (var frame = 0; frame < HurriedFrames; frame++)
        {
            App.Step();
        }

        while (!App.WantsToQuit)
        {
            _pace.BeginFrame();
            App.Step();
            audio.RestWhileSilent();
            _pace.EndFrame(drew: window.Present());
            HandleEventsUntilNextFrame();
        }
    }

    public void Dispose() => Array.ForEach(_signals, signal => signal.Dispose());

    private static void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private void HandleEventsUntilNextFrame()
    {
        SDL_Event next;
        while (!App.WantsToQuit)
        {
            var isAsleep = App.IsPaused && Now > _restsAt;
            if (isAsleep)
            {
                audio.Rest();
            }

            var milliseconds = isAsleep ? -1 : (int)Math.Round(_pace.SecondsToNextFrame * 1000);
            if (!SDL_WaitEventTimeout(&next, milliseconds))
            {
                return;
            }

            _pace.Wake();
            Handle(next);
        }
    }

    /// <summary>
    /// A window manager that catches a click and plays it again makes a very short one arrive twice, which would enter a
    /// digit and clear it. No finger presses again this soon.
    /// </summary>
    private bool IsEcho(in SDL_MouseButtonEvent press) =>
        press.timestamp < _lastRelease.timestamp + EchoNanoseconds && (press.x, press.y) == (_lastRelease.x, _lastRelease.y);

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
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
            case SDL_EVENT_WINDOW_RESTORED when window.HasFocus:
                App.SetPaused(false);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.RepaintAll();
                window.Present();
                break;
            case SDL_EVENT_MOUSE_MOTION when !App.IsPaused:
                Pointer.Move(window.ToWorld(e.motion.x, e.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.Button == SDLButton.SDL_BUTTON_LEFT && !IsEcho(e.button):
                App.SetPaused(false);
                Pointer.Press(window.ToWorld(e.button.x, e.button.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when e.button.Button == SDLButton.SDL_BUTTON_LEFT:
                _lastRelease = e.button;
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
