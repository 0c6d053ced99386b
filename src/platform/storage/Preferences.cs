/*
 * Keeps a table of texts in memory, read from the data folder at its first use, and writes it back
 * whole only when something has changed. Setting and deleting just mark the table as changed; Save
 * writes at once, SaveLater through DataFolder's queue. A failed write leaves the mark up, so that
 * a later save tries again.
 */
using System.Globalization;

namespace Valdrenn.Platform;

/// <summary>Small stored values outside the save. Changes reach the disk with <see cref="Save"/>, and at quit.</summary>
public static class Preferences
{
    const string FileName = "preferences.json";

    static bool changed;

    static Preferences() => Application.Quitting += Save;

    static Dictionary<string, string> Values => field ??= TextTable.Read(FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    public static string GetString(string key, string fallback = "") => Values.GetValueOrDefault(key) ?? fallback;

    public static int GetInt(string key, int fallback = 0) =>
        int.TryParse(GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetString(string key, string value)
    {
        Values[key] = value;
        changed = true;
    }

    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => changed |= Values.Remove(key);

    public static void DeleteAll()
    {
        Values.Clear();
        changed = true;
    }

    public static void Save()
    {
        if (changed)
            changed = !TextTable.TryWrite(FileName, Values);
    }

    /// <summary>Like <see cref="Save"/>, but the disk is written on another thread.</summary>
    public static void SaveLater()
    {
        if (!changed)
            return;
        // Lowered before the write is queued: a change made meanwhile raises it again, and a
        // successful answer leaves that standing, since |= can only raise it.
        changed = false;
        DataFolder.ReplaceLater(FileName, TextTable.Encode(Values), written => changed |= !written);
    }
}
