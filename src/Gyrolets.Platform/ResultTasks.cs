namespace Gyrolets.Platform;

internal static class ResultTasks
{
    /// <summary>Converts an answer on the thread and in the pump that delivers it, which an await would not promise.</summary>
    public static Task<Result<TOut>> Select<T, TOut>(this Task<Result<T>> task, Func<T, TOut> convert) =>
        task.ContinueWith(
            answered => answered.Result.Select(convert),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
}
