/*
 * Listens for start-up stages from its first frame on and turns them into a tip, a moving bar or
 * its own closing. The stages before LoadResource show a tip alone; LoadResource starts a routine
 * that fills the bar by time. LoadResourceFinish replaces that routine with one that runs to the
 * end and then calls the action sent with the event. The nodes are looked up in OnFirstFrame, so
 * ShowTip needs that to have run.
 */
using QZ.Engine.Scene;
using QZ.Engine.Timing;
using QZ.Engine.UI;
using QZ.Framework.Events;

namespace QZ.Shell.Startup;

/// <summary>Covers everything from the first frame until the home screen opens, and says what the start-up road is doing.</summary>
public sealed class LoadingLayer : Component
{
    /// <summary>
    /// Below the 33000 of DamagedFiles, so that its notice covers this layer too.
    /// </summary>
    private const int SortingOrder = 31000;

    /// <summary>The bar knows nothing of the real progress. It slows down as it fills, and waits short of the end.</summary>
    private static readonly (float Until, float PerSecond)[] Phases = [(0.5f, 0.5f), (0.8f, 1 / 7f), (0.9f, 1 / 20f)];

    /// <summary>Holds the tip as well as the bar, so the stages before the preload hide the bar's own node and not this.</summary>
    private Node LoadNode = null!;
    private Node _bar = null!;
    private Image LoadSlider = null!;
    private Label TipText = null!;
    private Routine? _filling;

    public void ShowTip(string tip)
    {
        LoadNode.Active = true;
        TipText.Text = GameEntry.Localization.Translate(tip);
    }

    protected override void OnFirstFrame()
    {
        Node.GetOrAdd<Canvas>().Order = SortingOrder;
        QZNotification.AddNotification(UpdateResourceEventArgs.EventId, OnEventHandle);
        LoadNode = Node["LoadSlider"];
        _bar = LoadNode["Fill Area"];
        LoadSlider = _bar.Get<Image>("Fill");
        TipText = LoadNode.Get<Label>("ProgressTxt");
        LoadSlider.Fill = 0;
        HideProgress();
        GameEntry.Setting.SetInt(Constant.Setting.CodeVersion, GameEntry.QZConfig.CodeVersion);
    }

    protected override void OnDisabled() => QZNotification.RemoveNotification(UpdateResourceEventArgs.EventId, OnEventHandle);

    private void OnEventHandle(object? sender, EventBase e)
    {
        var stage = (UpdateResourceEventArgs)e;
        switch (stage.EventType)
        {
            case UpdateResourceEventType.UpdateBuildInfo:
                ShowTip("获取更新配置");
                break;
            case UpdateResourceEventType.UpdateResourceFile:
                ShowTip("获取资源列表");
                break;
            case UpdateResourceEventType.CheckResourceFile:
                ShowTip("检查资源列表");
                break;
            case UpdateResourceEventType.UpdateResource:
                ShowTip("更新资源");
                break;
            case UpdateResourceEventType.LoadResource:
                ShowTip("资源加载中，此过程不消耗流量");
                _bar.Active = true;
                _filling = Run(StartLoad());
                break;
            case UpdateResourceEventType.LoadResourceFinish:
                // Both routines add to the same fill, so the first stops before the second starts.
                _filling?.Stop();
                _filling = Run(EndLoad(stage.UserData as Action));
                break;
            case UpdateResourceEventType.CloseLoading:
                Node.Active = false;
                break;
        }
    }

    /// <summary>
    /// From empty the phases take 1, 2.1 and 2 seconds, so the bar comes to rest near 0.9 after
    /// about 5.1 seconds.
    /// </summary>
    private IEnumerable<Wait> StartLoad() => Phases.SelectMany(phase => FillUntil(phase.Until, phase.PerSecond));

    private IEnumerable<Wait> EndLoad(Action? onLoadResourceFinish)
    {
        // Goes on from wherever the bar stands: about 0.1 seconds from 0.9, half a second from
        // 0.5.
        foreach (var wait in FillUntil(1, perSecond: 1))
        {
            yield return wait;
        }

        // Hidden before the callback runs, so that a tip which the callback shows stays visible.
        HideProgress();
        onLoadResourceFinish?.Invoke();
    }

    private IEnumerable<Wait> FillUntil(float fill, float perSecond)
    {
        // A phase whose end is already reached yields no wait, and the last step may overshoot by
        // one frame's share.
        while (LoadSlider.Fill < fill)
        {
            LoadSlider.Fill += Clock.Delta * perSecond;
            yield return Wait.EndOfFrame;
        }
    }

    private void HideProgress() => LoadNode.Active = _bar.Active = false;
}
