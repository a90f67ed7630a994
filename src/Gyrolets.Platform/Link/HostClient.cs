/*
 * Wraps each typed request in a serialised call, hands it to the link and turns the raw reply into
 * a typed result. Ask is the awaitable form of Send. Replies are parsed on whichever thread the
 * link answers, and only the finished result is posted to the main thread.
 */
using System.Text.Json;
using Gyrolets.Platform.Wire;

namespace Gyrolets.Platform;

/// <summary>Typed requests over a link, answered on the main thread.</summary>
public sealed class HostClient(IHostLink link, MainThreadQueue mainThread) : IWeb
{
    private static readonly JsonElement Null = JsonElement.Parse("null");

    /// <param name="repeatable">Whether this request may be carried out twice, whatever its operation says.</param>
    public Task<Result<TReply>> Ask<TRequest, TReply>(
        Operation<TRequest, TReply> operation, TRequest request, string? token = null, bool repeatable = false)
    {
        var answer = new TaskCompletionSource<Result<TReply>>();
        // SetResult runs from the main-thread queue, so code awaiting the task can continue right
        // there.
        Send(operation, request, token, answer.SetResult, repeatable);
        return answer.Task;
    }

    public void Send<TRequest, TReply>(
        Operation<TRequest, TReply> operation,
        TRequest request,
        string? token,
        Action<Result<TReply>> answered,
        bool repeatable = false)
    {
        var body = JsonSerializer.SerializeToElement(request, operation.RequestType);
        var call = JsonSerializer.SerializeToUtf8Bytes(new Call(operation.Name, body, token), WireJson.Default.Call);
        // The limit covers the whole envelope, with operation name and token, and a call of
        // exactly the limit still goes out. A refusal takes the same queue as a real reply, so
        // callers handle both alike.
        if (call.Length > CallBatch.MaxCallBytes)
        {
            mainThread.Post(() => answered(new Failure(FailureKind.TooLarge, "The request is too large.")));
            return;
        }

        // Either the caller or the operation can permit a repeat; the caller's false does not
        // withdraw the operation's permission.
        link.Send(call, repeatable || operation.Repeatable, reply =>
        {
            var result = Open(operation, reply);
            mainThread.Post(() => answered(result));
        });
    }

    public Task<Result<string>> Get(string url)
    {
        var answer = new TaskCompletionSource<Result<string>>();
        link.Get(url, result => mainThread.Post(() => answer.SetResult(result)));
        return answer.Task;
    }

    private static Result<TReply> Open<TRequest, TReply>(Operation<TRequest, TReply> operation, Reply reply)
    {
        if (reply.Failure is { } failure)
            return failure;

        try
        {
            // A missing body is read as JSON null. If that, or any other body, yields null or a
            // JsonException, the caller gets Garbled and no exception.
            return (reply.Body ?? Null).Deserialize(operation.ReplyType) is { } value
                ? new Result<TReply>(value)
                : Failures.Garbled;
        }
        catch (JsonException)
        {
            return Failures.Garbled;
        }
    }
}
