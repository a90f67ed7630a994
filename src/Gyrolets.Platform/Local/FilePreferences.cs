/*
 * Keeps all preferences in a dictionary loaded once at construction, so reads never touch the
 * disk. Each change updates the dictionary first and then writes it out whole. JsonFile logs a
 * failed write without throwing, so the new value still holds in memory.
 */
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform;

/// <summary>Preferences in one small JSON file, rewritten whenever a value really changes.</summary>
public sealed class FilePreferences : IPreferences
{
    public const string FileName = "preferences.json";

    private readonly JsonFile<Dictionary<string, Preference>> file;
    private readonly Dictionary<string, Preference> values;

    public FilePreferences(string folder, ILogger log)
    {
        file = new(Path.Combine(folder, FileName), PreferencesJson.Default.DictionaryStringPreference, log);
        values = file.Load() ?? [];
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A missing key yields a Preference with all fields null, so it takes the same fallback as a
    /// key of another type: after SetInt of 5, GetFloat returns its fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key).Int ?? fallback;

    public float GetFloat(string key, float fallback = 0) => values.GetValueOrDefault(key).Float ?? fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new Preference { Int = value });

    public void SetFloat(string key, float value) => Set(key, new Preference { Float = value });

    public void SetString(string key, string value) => Set(key, new Preference { Text = value });

    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            file.Save(values);
    }

    public void DeleteAll()
    {
        values.Clear();
        file.Save(values);
    }

    private void Set(string key, Preference value)
    {
        // Equality covers all three fields, so replacing int 1 with float 1 counts as a change and
        // is saved, while setting int 1 twice writes once.
        if (values.TryGetValue(key, out var old) && old == value)
            return;

        values[key] = value;
        file.Save(values);
    }
}

/// <summary>
/// The setters fill one field, and null fields are left out of the file: int 5 is stored as
/// {"int":5}. Renaming a field would orphan the values already saved.
/// </summary>
internal record struct Preference(int? Int = null, float? Float = null, string? Text = null);

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(Dictionary<string, Preference>))]
internal sealed partial class PreferencesJson : JsonSerializerContext;
