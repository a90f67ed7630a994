/*
 * Checks preferences, settings and server addresses, the first two against real files in a
 * temporary folder. xUnit builds the class anew for each test case and disposes it afterwards, so
 * no case sees another's files. Open and LoadSettings make a new reader on that folder at each
 * call, so values pass from one reader to the next through the disk.
 */
using Microsoft.Extensions.Logging.Abstractions;

namespace Gyrolets.Platform.Tests;

/// <summary>Preferences, settings and the server address that decides where they lie.</summary>
public sealed class DeviceFileTests : IDisposable
{
    /// <summary>
    /// The fragment holds 64 hex digits, the length of a SHA-256 hash; the address case with only 4
    /// is refused.
    /// </summary>
    private const string Pin = "#sha256=0123456789abcdef0123456789abcdef0123456789abcdef0123456789abcdef";

    private readonly string folder = Directory.CreateTempSubdirectory("gyrolets-").FullName;

    private string PreferencesFile => Path.Combine(folder, FilePreferences.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Preferences_are_saved_at_once_and_keep_their_types()
    {
        var written = Open();
        written.SetInt("coins", 22000);
        written.SetFloat("ratio", 66.7f);
        written.SetFloat("odd", float.NaN);
        // The key changes from int to string here, and the later GetInt("name", -1) must then give
        // -1: the last write replaces the type as well as the value.
        written.SetInt("name", 1);
        written.SetString("name", "Zoë \"Z\"");
        written.SetInt("gone", 1);
        written.DeleteKey("gone");

        // The first instance is neither closed nor flushed, so this one finds the values only if
        // each setter has already written them.
        var read = Open();
        Assert.Equal((22000, 66.7f, "Zoë \"Z\""), (read.GetInt("coins"), read.GetFloat("ratio"), read.GetString("name")));
        // Asking for a value as another type gives the caller's default, with no conversion: the
        // int 22000 read as a float is -1.
        Assert.Equal((-1, -1f, "x"), (read.GetInt("name", -1), read.GetFloat("coins", -1), read.GetString("ratio", "x")));
        Assert.Equal(float.NaN, read.GetFloat("odd"));
        Assert.False(read.HasKey("gone"));

        read.DeleteAll();
        Assert.False(Open().HasKey("coins"));
    }

    [Fact]
    public void An_unchanged_value_does_not_touch_the_disk()
    {
        var preferences = Open();
        preferences.SetString("name", "Ada");
        // With the file gone, any write by the second SetString would bring it back and show
        // itself.
        File.Delete(PreferencesFile);

        preferences.SetString("name", "Ada");

        Assert.False(File.Exists(PreferencesFile));
    }

    [Fact]
    public void Every_damaged_file_is_set_aside()
    {
        string[] damaged = ["", """{"coins":{"int":2""", """{"coins":7}""", "null"];
        foreach (var text in damaged)
        {
            File.WriteAllText(PreferencesFile, text);
            Open().SetInt("coins", 1);
            Assert.Equal(1, Open().GetInt("coins"));
        }

        // Sorted by name, the set-aside files must hold the damaged texts unaltered and in the
        // order they were written, so a later one may not overwrite an earlier one.
        Assert.Equal(damaged, Directory.GetFiles(folder, "*.damaged*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void Settings_change_only_what_the_file_names()
    {
        // The comment and the trailing comma are deliberate: the loader has to accept both.
        var settings = LoadSettings("""
            {
              "links": { "community": "https://example.org/chat" }, // the rest keep their defaults
              "ads": { "units": { "ADMOB_REWARDED_ANDROID": "unit-7" }, "fill": { "ADMOB_INTERSTITIAL_ANDROID": false } },
            }
            """);

        Assert.Equal(("https://example.org/chat", "/time"), (settings.Links.Community, settings.Endpoints.Time));
        string[] roles = ["ADMOB_REWARDED_ANDROID", "ADMOB_INTERSTITIAL_ANDROID", "ADMOB_HIGHeCPM_INTERSTITIAL_ANDROID"];
        // Fills is asked about unit ids, not roles. Only the first role's unit passes; the second
        // is switched off under "fill".
        Assert.Equal(["unit-7"], roles.Select(settings.Ads.UnitId).Where(settings.Ads.Fills));
        Assert.Equal("/time", LoadSettings("""{ "endpoints": null }""").Endpoints.Time);
    }

    [Theory]
    [InlineData("https://example.org:7460/" + Pin, true)]
    [InlineData("https://example.org/", true)]
    [InlineData("http://127.0.0.1:7460/", true)]
    [InlineData("http://example.org:7460/", false)]
    [InlineData("https://example.org/#sha256=0123", false)]
    [InlineData("http://localhost/" + Pin, false)]
    [InlineData("example.org:7460", false)]
    public void Only_a_safe_server_address_is_accepted(string text, bool accepted)
    {
        Assert.Equal(accepted, ServerAddress.TryParse(text, out var address, out _));
        // A refused text leaves the address null, and an accepted one must print exactly as given,
        // port and pin included.
        Assert.Equal(accepted ? text : null, address?.ToString());
    }

    [Fact]
    public void Each_server_has_a_folder_of_its_own_whatever_its_certificate()
    {
        // The last entry differs from the second only in its slash and pin, so five entries make
        // four folders.
        string?[] servers = [null, "https://a.example:1", "https://a.example:2", "https://b.example:1", "https://a.example:1/" + Pin];

        var folders = servers
            .Select(server => DataFolders.Player(folder, server is null ? null : ServerAddress.Parse(server)))
            .ToList();

        Assert.Equal(4, folders.Distinct().Count());
        Assert.Equal(folders[1], folders[4]);
    }

    private FilePreferences Open() => new(folder, NullLogger.Instance);

    private Settings LoadSettings(string json)
    {
        File.WriteAllText(Path.Combine(folder, Settings.FileName), json);
        return Settings.Load(folder, NullLogger.Instance);
    }
}
