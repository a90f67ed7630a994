/*
 * Lists what a game can ask of the host, pairing each operation's name with the types of its
 * question and answer. An operation finds the serialisers for both in WireJson, so callers need
 * not name them. Repeatable is false unless set, so a new entry counts as unfit for a second try
 * until someone marks it.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Gyrolets.Platform.Wire;

/// <summary>Something that can be asked of the host, with the types of its question and its answer.</summary>
public sealed record Operation<TRequest, TReply>(string Name)
{
    /// <summary>Whether carrying it out twice does no harm: it only reads, or a repeat changes nothing more.</summary>
    public bool Repeatable { get; init; }

    /// <summary>
    /// WireJson must list the type, or reach it through one that it lists, as it does string. For
    /// others the lookup gives null, and the cast lets that through.
    /// </summary>
    public JsonTypeInfo<TRequest> RequestType => (JsonTypeInfo<TRequest>)WireJson.Default.GetTypeInfo(typeof(TRequest))!;

    public JsonTypeInfo<TReply> ReplyType => (JsonTypeInfo<TReply>)WireJson.Default.GetTypeInfo(typeof(TReply))!;
}

public static class Operations
{
    /// <summary>
    /// Creating an account and the sign-ins that follow are unmarked, unlike Resume and SignOut, so
    /// a caller that goes by Repeatable must not send them again after a lost answer.
    /// </summary>
    public static readonly Operation<EmailLogin, Session> CreateAccount = new("accounts/create");
    public static readonly Operation<EmailLogin, Session> SignInWithEmail = new("accounts/email");
    public static readonly Operation<Done, Session> SignInAnonymously = new("accounts/anonymous");
    public static readonly Operation<string, Session> SignInWithCode = new("accounts/code");
    public static readonly Operation<Done, Session> Resume = new("accounts/resume") { Repeatable = true };
    public static readonly Operation<Done, Done> SignOut = new("accounts/sign-out") { Repeatable = true };
    public static readonly Operation<string, Done> SendPasswordReset = new("accounts/reset");

    public static readonly Operation<ReadRequest, NodeValue> Read = new("profile/read") { Repeatable = true };

    /// <summary>Repeatable as its <see cref="ProfileUpdate.IsRepeatable"/> says.</summary>
    public static readonly Operation<UpdateRequest, UpdateOutcome> Update = new("profile/update");

    public static readonly Operation<string, string> ServerCode = new("games/code");
    /// <summary>
    /// Raising to 5 twice leaves 5, while adding 5 twice makes 10, so this one is Repeatable and
    /// IncrementAchievement is not.
    /// </summary>
    public static readonly Operation<Progress, Done> RaiseAchievement = new("games/raise") { Repeatable = true };
    public static readonly Operation<Progress, Done> IncrementAchievement = new("games/increment");
    public static readonly Operation<Done, Progress[]> Achievements = new("games/achievements") { Repeatable = true };
    public static readonly Operation<Progress, Done> ReportScore = new("games/score") { Repeatable = true };
    public static readonly Operation<string, LeaderboardEntry[]> Leaderboard = new("games/leaderboard") { Repeatable = true };

    public static readonly Operation<Done, Dictionary<string, JsonElement>> Config = new("config") { Repeatable = true };
    public static readonly Operation<Done, ContentCatalog> Catalog = new("catalog") { Repeatable = true };
    /// <summary>
    /// Takes several events in one call; CallBatch.MaxEventsPerCall puts the most at 20.
    /// </summary>
    public static readonly Operation<TrackedEvent[], Done> Track = new("analytics");
    public static readonly Operation<string, PushRegistration> RegisterPush = new("push/register");
}
