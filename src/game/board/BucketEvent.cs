using System.Globalization;
using QZ.Foundation;
using QZ.Shell;

namespace QZ.Board;

/// <summary>An analytics event that tells how far a count has come, once for each bucket that it enters.</summary>
/// <param name="pattern">The event's name, with "{0}" for the bucket.</param>
/// <param name="buckets">The counts at which the buckets begin, rising.</param>
/// <param name="format">How the bucket is written.</param>
public sealed class BucketEvent(string pattern, int[] buckets, string format = "00")
{
    private int _lastSent;

    public void Send(int count)
    {
        var bucket = buckets.LastOrDefault(start => start <= count, count);
        if (bucket != _lastSent)
        {
            _lastSent = bucket;
            GameEntry.Analytics.SendEvent(QZString.Format(pattern, bucket.ToString(format, CultureInfo.InvariantCulture)));
        }
    }
}
