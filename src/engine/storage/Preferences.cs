/*
 * Keeps settings in memory in three dictionaries, one for each kind of value, and stores them
 * together as one JSON file. Load turns the file into a Store, which the getters query and Set and
 * Remove change. Changes only raise HasChanges; Flush writes the whole store when that is set. A
 * file that Load cannot use gives an empty store, and if no copy of it could be kept then,
 * OwesCopy has Flush make one before replacing it.
 */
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

    /// <summary>The file is damaged or unreadable and has no copy yet, so it must not be replaced.</summary>
    private static readonly Global<bool> OwesCopy = new();

    public static string FilePath => Path.Combine(App.Host.Folders.Data, FileName);

    public static bool Has(string key) => Current.Value.Has(key);

    public static int GetInt(string key, int fallback = 0) => Current.Value.Ints.GetValueOrDefault(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => Current.Value.Floats.GetValueOrDefault(key, fallback);

    public static string GetText(string key) => Current.Value.Texts.GetValueOrDefault(key, "");

    /// <summary>
    /// An empty stored text counts as a value and is returned; only a missing or null one gives the
    /// fallback.
    /// </summary>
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

    /// <exception cref="IOException">The file could not be written, or a damaged one could not be copied first.</exception>
    public static void Flush()
    {
        if (HasChanges.Value)
        {
            if (OwesCopy.Value && File.Exists(FilePath))
            {
                SafeFile.KeepDamagedCopy(FilePath);
                // Reached only once the copy exists: if copying throws, both flags stay set,
                // nothing is written and the next Flush tries again.
                OwesCopy.Value = false;
            }

            SafeFile.Write(FilePath, stream => stream.Write(Encoding.UTF8.GetBytes(FieldSerializer.ToJson(Current.Value))));
            HasChanges.Value = false;
        }
    }

    private static void Set<T>(Dictionary<string, T> values, string key, T value)
    {
        // The key may stand in another dictionary: after SetInt("a", 1), SetText("a", "x") takes
        // it out of Ints, and GetInt gives its fallback again.
        Current.Value.Remove(key);
        values[key] = value;
        HasChanges.Value = true;
    }

    private static Store Load()
    {
        if (!File.Exists(FilePath))
        {
            return new Store();
        }

        try
        {
            var content = SafeFile.ReadBounded(FilePath, out var length);
            // ReadBounded stops at 64 << 20 = 67,108,864 bytes, so a file of 70,000,000 comes back
            // cut and is refused before parsing.
            if (length > content.Length)
            {
                throw new JsonException($"It is {length} bytes long, far more than preferences hold.");
            }

            var store = FieldSerializer.FromJson<Store>(JsonBytes.Decode(content));
            // JSON that parses can still be null or set a dictionary to null, and later lookups
            // would throw.
            return store is { Ints: not null, Floats: not null, Texts: not null } ? store : throw new JsonException("A part is null.");
        }
        catch (JsonException error)
        {
            Log.Error($"The preferences are damaged and start afresh; {KeepCopy()} {error.Message}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A copy would need to read the same file, so it is left to Flush.
            OwesCopy.Value = true;
            Log.Error($"The preferences cannot be read and start afresh; the file stays as it is. {error.Message}");
        }

        return new Store();
    }

    private static string KeepCopy()
    {
        try
        {
            return $"see '{SafeFile.KeepDamagedCopy(FilePath)}'.";
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            OwesCopy.Value = true;
            return $"no copy could be kept, and the file stays as it is: {error.Message}";
        }
    }

    private sealed class Store
    {
        public Dictionary<string, int> Ints = [];
        public Dictionary<string, float> Floats = [];
        public Dictionary<string, string> Texts = [];

        public bool Has(string key) => Ints.ContainsKey(key) || Floats.ContainsKey(key) || Texts.ContainsKey(key);

        /// <summary>
        /// Stops at the first dictionary that holds the key, which relies on a key standing in only
        /// one; Set removes before it adds for that reason.
        /// </summary>
        public bool Remove(string key) => Ints.Remove(key) || Floats.Remove(key) || Texts.Remove(key);
    }
}
