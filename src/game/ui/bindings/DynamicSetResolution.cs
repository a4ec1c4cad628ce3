using System.Numerics;
using QZ.Engine;
using QZ.Engine.Scene;

namespace QZ.UI.Bindings;

public enum RAMRunLevel
{
    Default,
    RAM5M,
    RAM1G,
    RAM2G,
    RAM3G,
}

/// <summary>Lowers the render resolution on a device with little memory, once its owner asks, and again on every resume.</summary>
public sealed class DynamicSetResolution : Component
{
    private bool mDoDesignContentScale;

    /// <summary>Above 4 GB it stays as the layout gave it.</summary>
    public RAMRunLevel RAMLevel { get; set; }

    /// <summary>One size for each <see cref="RAMRunLevel"/>.</summary>
    public Vector2[] DesignList { get; set; } = [];

    public int DesignWidth { get; private set; }

    public int DesignHeight { get; private set; }

    public int ScaleWidth { get; set; }

    public int ScaleHeight { get; set; }

    public void CheckRAMRunLevel()
    {
        var memory = App.Host.Device.MemoryMegabytes;
        RAMLevel = memory switch
        {
            <= 1024 => RAMRunLevel.RAM5M,
            <= 2048 => RAMRunLevel.RAM1G,
            <= 3072 => RAMRunLevel.RAM2G,
            <= 4096 => RAMRunLevel.RAM3G,
            _ => RAMLevel,
        };
        var design = DesignList[(int)RAMLevel];
        (DesignWidth, DesignHeight) = ((int)design.X, (int)design.Y);
        Log.Info($">>> RAM Level {memory} / {RAMLevel}");
        Log.Info($">>> DesignWidth {DesignWidth} DesignHeight {DesignHeight}");
    }

    public void SetDesignContentScale()
    {
        mDoDesignContentScale = true;
        CheckRAMRunLevel();
        var (width, height) = (App.Host.Device.DisplayWidth, App.Host.Device.DisplayHeight);

        // The design size grows on one side until it has the display's proportions.
        var fittedWidth = Math.Max(DesignWidth, DesignHeight * width / height);
        if (ScaleWidth == 0 && ScaleHeight == 0 && fittedWidth < width)
        {
            (ScaleWidth, ScaleHeight) = (fittedWidth, Math.Max(DesignHeight, DesignWidth * height / width));
        }

        if (ScaleWidth >= 2 && ScaleHeight >= 1)
        {
            ScaleWidth -= ScaleWidth % 2;
            Log.Info($"强制降低分辨率 目标分辨率为：{ScaleWidth} {ScaleHeight}  当前分辨率：{width} {height}");
            App.Host.SetResolution(ScaleWidth, ScaleHeight);
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused && mDoDesignContentScale)
        {
            SetDesignContentScale();
        }
    }
}
