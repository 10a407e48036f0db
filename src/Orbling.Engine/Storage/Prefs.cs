namespace Orbling.Engine;

/// <summary>The player's saved values. Keys are case-sensitive; a key read as another type gives the fallback.</summary>
public static class Prefs
{
    private static SaveStore Store => Platform.Current.Store;

    public static int GetInt(string key, int fallback = 0) => Store[key].Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Store[key].Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Store[key].Text ?? fallback;

    /// <summary>A switch, stored as 1 for on; any other number is off.</summary>
    public static bool GetFlag(string key, bool fallback = false) => GetInt(key, fallback ? 1 : 0) == 1;

    public static void SetInt(string key, int value) => Store[key] = new StoredValue(Int: value);

    public static void SetFloat(string key, float value) => Store[key] = new StoredValue(Float: float.IsFinite(value) ? value : 0);

    public static void SetString(string key, string value) => Store[key] = new StoredValue(Text: value);

    public static void SetFlag(string key, bool on = true) => SetInt(key, on ? 1 : 0);

    /// <summary>Adds to a counter that starts at 0 and returns its new value.</summary>
    public static int Increase(string key, int by = 1)
    {
        var total = GetInt(key) + by;
        SetInt(key, total);
        return total;
    }

    public static bool Has(string key) => Store[key] != default;

    public static void Delete(string key) => Store[key] = default;

    public static void DeleteAll() => Store.Clear();

    /// <summary>Writes to disk as this frame ends rather than within the next second. Any sooner could catch a purchase half done.</summary>
    public static void Save() => Store.Hurry();
}
