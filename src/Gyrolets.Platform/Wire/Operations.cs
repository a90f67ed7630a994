using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Gyrolets.Platform.Wire;

/// <summary>Something that can be asked of the host, with the types of its question and its answer.</summary>
public sealed record Operation<TRequest, TReply>(string Name)
{
    public JsonTypeInfo<TRequest> RequestType => (JsonTypeInfo<TRequest>)WireJson.Default.GetTypeInfo(typeof(TRequest))!;

    public JsonTypeInfo<TReply> ReplyType => (JsonTypeInfo<TReply>)WireJson.Default.GetTypeInfo(typeof(TReply))!;
}

public static class Operations
{
    public static readonly Operation<EmailLogin, Session> CreateAccount = new("accounts/create");
    public static readonly Operation<EmailLogin, Session> SignInWithEmail = new("accounts/email");
    public static readonly Operation<Done, Session> SignInAnonymously = new("accounts/anonymous");
    public static readonly Operation<string, Session> SignInWithCode = new("accounts/code");
    public static readonly Operation<Done, Session> Resume = new("accounts/resume");
    public static readonly Operation<Done, Done> SignOut = new("accounts/sign-out");
    public static readonly Operation<string, Done> SendPasswordReset = new("accounts/reset");

    public static readonly Operation<ReadRequest, NodeValue> Read = new("profile/read");
    public static readonly Operation<UpdateRequest, UpdateOutcome> Update = new("profile/update");

    public static readonly Operation<string, string> ServerCode = new("games/code");
    public static readonly Operation<Progress, Done> RaiseAchievement = new("games/raise");
    public static readonly Operation<Progress, Done> IncrementAchievement = new("games/increment");
    public static readonly Operation<Done, Progress[]> Achievements = new("games/achievements");
    public static readonly Operation<Progress, Done> ReportScore = new("games/score");
    public static readonly Operation<string, LeaderboardEntry[]> Leaderboard = new("games/leaderboard");

    public static readonly Operation<Done, Dictionary<string, JsonElement>> Config = new("config");
    public static readonly Operation<Done, ContentCatalog> Catalog = new("catalog");
    public static readonly Operation<TrackedEvent[], Done> Track = new("analytics");
    public static readonly Operation<string, PushRegistration> RegisterPush = new("push/register");
}
