using QZ.Engine;
using QZ.Engine.Timing;
using QZ.Framework.Data;
using QZ.Framework.Localization;

namespace QZ.Framework;

/// <summary>The switches that concern the whole framework, and its shutdown.</summary>
public sealed class BaseComponent : Service
{
    /// <summary>A developer's run: the start-up skips the version check.</summary>
    public bool EditorResourceMode { get; set; }

    /// <summary>The language of a developer's run, unless unspecified.</summary>
    public Language EditorLanguage { get; set; }

    /// <summary>The class behind <see cref="JsonText"/>.</summary>
    public string JsonHelperTypeName { get; set; } = "";

    public int FrameRate
    {
        get => App.FrameRate;
        set => App.FrameRate = value;
    }

    public float GameSpeed
    {
        get => Clock.Scale;
        set => Clock.Scale = Math.Max(value, 0);
    }

    /// <summary>A restart or a quit takes effect when the frame ends, so the caller finishes with its services intact.</summary>
    public static void Shutdown(ShutdownType type)
    {
        Log.Info($"Shutdown framework ({type})...");
        switch (type)
        {
            case ShutdownType.Restart:
                App.Restart();
                break;
            case ShutdownType.Quit:
                App.Quit();
                break;
            default:
                Services.Stop();
                break;
        }
    }

    public void ResetGameSpeed() => GameSpeed = 1;

    private protected override void OnStop() => ResetGameSpeed();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (JsonHelperTypeName != "")
        {
            JsonText.Helper = Create<IJsonHelper>(JsonHelperTypeName);
        }
    }
}
