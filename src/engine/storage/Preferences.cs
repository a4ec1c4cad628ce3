using System.Text;
using System.Text.Json;
using QZ.Engine.Json;

namespace QZ.Engine.Storage;

/// <summary>
/// The device's key-value store. A key holds one integer, float or text; read as another kind it gives the default.
/// Changes reach the disk with <see cref="Flush"/>, and when the application ends in order.
/// </summary>
public static class Preferences
{
    public const string FileName = "Preferences.json";

    private static readonly Global<Store> Current = new(Load);
    private static readonly Global<bool> HasChanges = new();

    public static string FilePath => Path.Combine(App.Host.Folders.Data, FileName);

    public static bool Has(string key) => Current.Value.Has(key);

    public static int GetInt(string key, int fallback = 0) => Current.Value.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Current.Value.Floats.GetValueOrDefault(key, fallback);

    public static string GetText(string key) => Current.Value.Texts.GetValueOrDefault(key, "");

    public static string? GetText(string key, string? fallback) => Current.Value.Texts.GetValueOrDefault(key) ?? fallback;

    public static void SetInt(string key, int value) => Set(Current.Value.Ints, key, value);

    public static void SetFloat(string key, float value) => Set(Current.Value.Floats, key, value);

    public static void SetText(string key, string value) => Set(Current.Value.Texts, key, value);

    /// <returns>Whether the key was there.</returns>
    public static bool Remove(string key)
    {
        var wasThere = Current.Value.Remove(key);
        HasChanges.Value |= wasThere;
        return wasThere;
    }

    public static void Clear() => (Current.Value, HasChanges.Value) = (new Store(), true);

    public static void Flush()
    {
        if (HasChanges.Value)
        {
            SafeFile.Write(FilePath, stream => stream.Write(Encoding.UTF8.GetBytes(FieldSerializer.ToJson(Current.Value))));
            HasChanges.Value = false;
        }
    }

    private static void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        Current.Value.Remove(key);
        values[key] = value;
        HasChanges.Value = true;
    }

    private static Store Load()
    {
        try
        {
            var store = File.Exists(FilePath) ? FieldSerializer.FromJson<Store>(File.ReadAllText(FilePath)) : new Store();
            return store is { Ints: not null, Floats: not null, Texts: not null } ? store : throw new JsonException("A part is null.");
        }
        catch (JsonException error)
        {
            Log.Error($"The preferences are damaged and start afresh; see '{SafeFile.KeepDamagedCopy(FilePath)}'. {error.Message}");
            return new Store();
        }
    }

    private sealed class Store
    {
        public Dictionary<string, int> Ints = [];
        public Dictionary<string, float> Floats = [];
        public Dictionary<string, string> Texts = [];

        public bool Has(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Texts.ContainsKey(key);

        public bool Remove(string key) => Ints.Remove(key) || Floats.Remove(key) || Texts.Remove(key);
    }
}
