using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Extensions.Logging;

namespace Gyrolets.Platform;

/// <summary>
/// What differs between deployments. Every value has a working default; settings.json names only those it changes.
/// </summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    public EndpointSettings Endpoints { get; set; } = new();

    public LinkSettings Links { get; set; } = new();

    public AdSettings Ads { get; set; } = new();

    public GamesServiceSettings GamesService { get; set; } = new();

    /// <summary>What the screens call the place where the game is rated and updated.</summary>
    public string StoreName { get; set; } = "Gyrolets Store";

    /// <summary>The store's logo, as a character of the icon font.</summary>
    public char StoreLogo { get; set; } = '\uF54E';

    /// <summary>The file is written by hand, so a broken one is reported and left alone.</summary>
    public static Settings Load(string folder, ILogger log)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (!File.Exists(path))
                return new();

            return JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.Settings) ?? new();
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("{Path} is ignored: {Reason}", path, exception.Message);
            return new();
        }
    }
}

/// <summary>Addresses for <see cref="IWeb.Get"/>: a path on the game's host, or a full http(s) address.</summary>
public sealed class EndpointSettings
{
    public string Time { get; set; } = "/time";

    public string Probe { get; set; } = "/probe";
}

/// <summary>Links for <see cref="IDevice.OpenLink"/>. An empty one is not configured.</summary>
public sealed class LinkSettings
{
    /// <summary>Whether a link leads anywhere: an absolute web or mail address.</summary>
    public static bool IsSetUp(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto";

    public string PrivacyPolicy { get; set; } = "";

    public string BugReport { get; set; } = "";

    public string Community { get; set; } = "";

    public string StorePage { get; set; } = "";

    /// <summary>A mailto: link.</summary>
    public string SupportMail { get; set; } = "";

    /// <summary>Ends the text with which a room is shared.</summary>
    public string Download { get; set; } = "";
}

/// <summary>The ad units. A role is the name under which the game's constants hold a unit's id.</summary>
public sealed class AdSettings
{
    public string MediationKey { get; set; } = "local";

    /// <summary>Unit ids by role. A role that is not listed is its own id.</summary>
    public Dictionary<string, string> Units { get; set; } = [];

    /// <summary>Whether a unit has ads, by role. Unless listed, the normal and rewarded units do and the others do not.</summary>
    public Dictionary<string, bool> Fill { get; set; } = [];

    public string UnitId(string role) => Units.GetValueOrDefault(role) ?? role;

    public bool Fills(string unitId)
    {
        var role = Units.FirstOrDefault(unit => unit.Value == unitId).Key ?? unitId;
        return Fill.TryGetValue(role, out var fills) ? fills : role.Split('_') is [_, "INTERSTITIAL" or "REWARDED", _];
    }
}

public sealed class GamesServiceSettings
{
    public string LeaderboardId { get; set; } = "leaderboard";

    public AchievementIds Achievements { get; set; } = new();

    /// <summary>The steps, one for each finished match, that complete <see cref="AchievementIds.Incremental"/>.</summary>
    public int IncrementalSteps { get; set; } = 250;
}

public sealed class AchievementIds
{
    public string OwnSolkar { get; set; } = "own-solkar";

    public string OwnHealer { get; set; } = "own-zida-revuziri";

    public string OwnShield { get; set; } = "own-zizar-udaviv";

    public string Matches5 { get; set; } = "matches-5";

    public string Matches10 { get; set; } = "matches-10";

    public string Matches25 { get; set; } = "matches-25";

    public string Matches50 { get; set; } = "matches-50";

    public string Matches75 { get; set; } = "matches-75";

    public string Matches100 { get; set; } = "matches-100";

    public string Incremental { get; set; } = "veteran";
}

[JsonSourceGenerationOptions(
    JsonSerializerDefaults.Web,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    RespectNullableAnnotations = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(Settings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
