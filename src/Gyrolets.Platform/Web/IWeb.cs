namespace Gyrolets.Platform;

/// <summary>Plain web requests with a text reply.</summary>
public interface IWeb
{
    /// <summary>Gets a path on the game's host, or a full http(s) address. Any status but success is a failure.</summary>
    Task<Result<string>> Get(string url);
}
