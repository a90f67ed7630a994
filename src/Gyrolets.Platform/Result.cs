using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using Gyrolets.Platform.Wire;

namespace Gyrolets.Platform;

public enum FailureKind
{
    /// <summary>No answer came. The host may or may not have carried the request out.</summary>
    Unreachable,

    /// <summary>Not signed in, wrong credentials, or somebody else's data.</summary>
    Denied,
    NotFound,
    AlreadyExists,
    Invalid,
    TooLarge,
    TooManyRequests,

    /// <summary>The host failed while it worked on the request.</summary>
    Internal,

    /// <summary>
    /// The host is short of disk space and did nothing that would make its store grow. Asked again later, it may have room.
    /// </summary>
    ShortOfSpace,
}

/// <summary>Why a request failed. The message holds no secret and may be logged.</summary>
[JsonConverter(typeof(FailureJson))]
public sealed record Failure(FailureKind Kind, string Message)
{
    public override string ToString() => $"{Kind}: {Message}";
}

/// <summary>The value of an answer that only says "done".</summary>
public readonly record struct Done;

/// <summary>A service's answer: a value or a failure. Services never throw for what the network or the host did.</summary>
public readonly struct Result<T>
{
    private readonly T? value;

    public Result(T value) => this.value = value;

    public Result(Failure failure) => Failure = failure;

    public Failure? Failure { get; }

    [MemberNotNullWhen(false, nameof(Failure))]
    public bool Succeeded => Failure is null;

    [MemberNotNullWhen(true, nameof(Failure))]
    public bool Failed => Failure is not null;

    public T Value => Succeeded ? value! : throw new InvalidOperationException($"The request failed ({Failure}).");

    public static implicit operator Result<T>(T value) => new(value);

    public static implicit operator Result<T>(Failure failure) => new(failure);

    /// <summary>Converts the value and passes a failure on.</summary>
    public Result<TOut> Select<TOut>(Func<T, TOut> convert) => Succeeded ? new(convert(value!)) : new Result<TOut>(Failure);

    public override string ToString() => Succeeded ? $"{value}" : Failure.ToString();
}
