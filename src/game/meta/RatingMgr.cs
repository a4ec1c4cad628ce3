using QZ.Engine.Timing;
using QZ.Foundation;
using QZ.Shell;
using QZ.UI;

namespace QZ.Meta;

/// <summary>Asks for a rating when the player comes home after a good while of play, until there has been an answer.</summary>
public sealed class RatingMgr : QZInstance<RatingMgr>
{
    private const long PatienceMillis = 8 * TimeSpan.MillisecondsPerMinute;
    private const float DelaySeconds = 1;

    /// <summary>When the home screen first opened in this run, in Unix milliseconds; 0 before that.</summary>
    private long mtime;

    /// <summary>To be called whenever the home screen opens.</summary>
    public void ShowTraing()
    {
        if (GameEntry.Setting.GetBool(Constant.Setting.RatingSet, false))
        {
            return;
        }

        var now = QZTimeUtils.CurrentTimeMillis();
        if (mtime == 0)
        {
            mtime = now;
        }
        else if (now - mtime > PatienceMillis)
        {
            Timer.After(DelaySeconds, () => GameEntry.UI.OpenUIForm(UIFormId.RatingForm));
        }
    }
}
