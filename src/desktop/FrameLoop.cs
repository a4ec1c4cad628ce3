using System.Numerics;
using System.Runtime;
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

    private const double SecondsWorthATidyUp = 0.5;

    private static readonly PosixSignal[] QuitSignals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly FramePace _pace = new();
    private readonly PosixSignalRegistration[] _signals =
        [.. QuitSignals.Select(signal => PosixSignalRegistration.Create(signal, AskToQuit))];

    private double _restsAt;
    private bool _hasTidiedUp;
    private SDL_MouseButtonEvent _lastRelease;

    private static double Now => App.Host.Seconds;

    /// <summary>From any thread: the game has work for the next frame.</summary>
    public static void WakeUp()
    {
        var wake = new SDL_Event { type = (uint)SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    /// <summary>The first frames, which start the game and need no window.</summary>
    public static void Hurry()
    {
        for (var frame = 0; frame < HurriedFrames; frame++)
        {
            App.Step();
        }
    }

    public void Run()
    {
        window.Open();

        while (!App.WantsToQuit)
        {
            _pace.BeginFrame();
            App.Step();
            audio.RestWhileSilent(Now);
            window.Present();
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

    /// <summary>
    /// Start-up reads and builds far more than the game then keeps. The first time that the game has a moment of rest, the
    /// collector gives back the memory that held it, which it would otherwise keep for the next garbage.
    /// </summary>
    private void TidyUp()
    {
        _hasTidiedUp = true;
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            GC.EndNoGCRegion();
        }

        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        StartUpPages.GiveBack();
    }

    /// <summary>Milliseconds to wait, rounded up so as not to wake just before the moment; -1 for as long as it takes.</summary>
    private static int ToMilliseconds(double seconds) => seconds < int.MaxValue / 1000.0 ? (int)Math.Ceiling(seconds * 1000) : -1;

    /// <summary>Sleeps in the system until an event comes or the next frame is due.</summary>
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

            // In the background the game stands still, whatever it would have done next.
            var toFrame = isAsleep ? double.PositiveInfinity : _pace.SecondsToNextFrame;
            var toRest = App.IsPaused && !isAsleep ? _restsAt - Now : double.PositiveInfinity;
            var toCheck = Math.Min(toFrame, Math.Min(toRest, audio.RestsAt - Now));
            if (toCheck <= 0 && toFrame <= 0)
            {
                return;
            }

            if (toCheck > SecondsWorthATidyUp && !_hasTidiedUp)
            {
                TidyUp();
            }

            if (!SDL_WaitEventTimeout(&next, ToMilliseconds(Math.Max(0, toCheck))))
            {
                if (toFrame <= toCheck)
                {
                    return;
                }

                // Only the loudspeaker or the stay in the background was due, neither of which needs a frame.
                audio.RestWhileSilent(Now);
                continue;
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
            case SDL_EVENT_USER:
                // Perhaps the loudspeaker has opened for a sound that waits.
                audio.RestWhileSilent(Now);
                break;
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
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_SHOWN:
                window.Reshow();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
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
