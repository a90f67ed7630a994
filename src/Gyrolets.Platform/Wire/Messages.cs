/*
 * Holds the envelopes and bodies that travel as JSON, and the generated serialiser context that
 * knows them. The context uses camel case and writes enums as text. It refuses null where a type
 * does not allow it, and a missing constructor value unless that has a default. Nesting stops at
 * 16 levels, and a call's body counts within the message around it.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Gyrolets.Platform.Wire;

/// <summary>One request. A message to the host is a JSON array of these, answered by an array of as many replies.</summary>
public sealed record Call(string Operation, JsonElement Body, string? Token = null);

public sealed record Reply(JsonElement? Body = null, Failure? Failure = null);

public sealed record EmailLogin(string Email, string Password)
{
    /// <summary>
    /// The ToString a record gets by itself would print the password into any log or message that
    /// formats this.
    /// </summary>
    public override string ToString() => Email;
}

public sealed record Session(Account Account, string Token)
{
    /// <summary>
    /// Keeps the token out of formatted text, as the generated ToString would include it.
    /// </summary>
    public override string ToString() => Account.Id;
}

public sealed record ReadRequest(string AccountId, string Path);

public sealed record UpdateRequest(string AccountId, IReadOnlyList<UpdateStep> Steps);

/// <summary>
/// The operation decides what Amount means: a level to raise to, a step to add or a score.
/// </summary>
public sealed record Progress(string Id, long Amount);

public sealed record TrackedEvent(string Name, string DistinctId, JsonElement Properties);

public sealed record PushRegistration(string Token, PushMessage[] Messages);

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    MaxDepth = 16)]
[JsonSerializable(typeof(Call[]))]
[JsonSerializable(typeof(Reply[]))]
[JsonSerializable(typeof(Done))]
[JsonSerializable(typeof(EmailLogin))]
[JsonSerializable(typeof(Session))]
[JsonSerializable(typeof(ReadRequest))]
[JsonSerializable(typeof(UpdateRequest))]
[JsonSerializable(typeof(UpdateOutcome))]
[JsonSerializable(typeof(Progress))]
[JsonSerializable(typeof(Progress[]))]
[JsonSerializable(typeof(LeaderboardEntry[]))]
[JsonSerializable(typeof(TrackedEvent[]))]
[JsonSerializable(typeof(PushRegistration))]
[JsonSerializable(typeof(ContentCatalog))]
[JsonSerializable(typeof(Dictionary<string, JsonElement>))]
public sealed partial class WireJson : JsonSerializerContext;
