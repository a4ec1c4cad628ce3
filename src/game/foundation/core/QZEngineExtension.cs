using System.Numerics;
using QZ.Engine.Scene;

namespace QZ.Foundation;

/// <summary>One-line helpers for nodes and counters.</summary>
public static class QZEngineExtension
{
    public static void TrySetActive(this Node go, bool set)
    {
        if (go.Active != set)
        {
            go.Active = set;
        }
    }

    /// <summary>Adds to the key's number; an absent key counts as zero.</summary>
    public static void AddExt<T>(this Dictionary<int, T> dic, int key, T value)
        where T : struct, INumber<T> => dic[key] = dic.GetValueOrDefault(key) + value;
}
