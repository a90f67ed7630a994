namespace Gyrolets.Platform;

/// <summary>
/// Typed values by key, kept on the device. A key holds one value; reading it as another type gives the fallback.
/// Every write is saved at once.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    int GetInt(string key, int fallback = 0);

    float GetFloat(string key, float fallback = 0);

    string GetString(string key, string fallback = "");

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();
}
