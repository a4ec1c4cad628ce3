namespace QZ.Engine.Hosting;

/// <summary>The one seam between the game and the world outside: a desktop window, or a test without one.</summary>
public abstract class Host
{
    /// <summary>Seconds on a clock that never jumps. It may stand still while the machine sleeps.</summary>
    public abstract double Seconds { get; }

    /// <summary>Seconds on a clock that never jumps and runs on while the machine sleeps. Only its differences count.</summary>
    public abstract double Uptime { get; }

    /// <summary>The device's wall clock, in its own time zone. The player may set it to anything at any moment.</summary>
    public abstract DateTimeOffset Now { get; }

    public abstract long Seed { get; }

    public abstract Folders Folders { get; }

    public abstract DeviceFacts Device { get; }

    /// <summary>JSON to lay over the shipped configuration, if the player gave any.</summary>
    public abstract string? ConfigOverlay { get; }

    public abstract Reachability Reachability { get; }

    /// <summary>Null where there is no Java side.</summary>
    public virtual IJavaBridge? Java => null;

    /// <summary>Null where the system has no sign-in of its own.</summary>
    public virtual IPlayerAccounts? Accounts => null;

    public abstract void Write(LogEntry entry);

    /// <summary>Opens a web address in the player's browser.</summary>
    public abstract void OpenAddress(Uri address);

    /// <summary>Starts pulling sound from the source. A host without a device leaves the game silent.</summary>
    public abstract void OpenAudio(IAudioSource source);

    /// <summary>Turns the delivery of typed text on or off.</summary>
    public abstract void AcceptText(bool accept);

    /// <summary>Asks for a drawing surface of this many pixels.</summary>
    public abstract void SetResolution(int width, int height);

    /// <summary>Called from any thread when work waits for the next frame. A host that steps by hand has nothing to do.</summary>
    public virtual void Wake()
    {
    }
}

public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}
