namespace Gyrolets.Platform;

public enum UpdateOperation
{
    RequireEqual,
    RequireNotEqual,
    RequireAtLeast,
    RequireAtMost,
    Set,
    SetIfMissing,
    Add,
}

public sealed record UpdateStep(UpdateOperation Operation, string Path, NodeValue Value);

/// <summary>
/// Conditions and changes that the host carries out in order, all or none:
/// <c>new ProfileUpdate().RequireNotEqual(owned, 1).RequireAtLeast("coins", price).Add("coins", -price).Set(owned, 1)</c>.
/// Values are compared by their text. Where a whole number is needed a missing node counts as 0, and a node that holds
/// anything else fails the request as <see cref="FailureKind.Invalid"/>.
/// </summary>
public sealed class ProfileUpdate
{
    private readonly List<UpdateStep> steps = [];
    private bool guarded;

    public IReadOnlyList<UpdateStep> Steps => steps;

    /// <summary>
    /// Whether the update may be carried out twice, when its answer was lost before it began: it only sets nodes, which a
    /// repeat leaves as they are, or it is <see cref="Guarded"/>.
    /// </summary>
    public bool IsRepeatable =>
        guarded || steps.TrueForAll(step => step.Operation is UpdateOperation.Set or UpdateOperation.SetIfMissing);

    public ProfileUpdate RequireEqual(string path, NodeValue value) => With(UpdateOperation.RequireEqual, path, value);

    public ProfileUpdate RequireNotEqual(string path, NodeValue value) => With(UpdateOperation.RequireNotEqual, path, value);

    public ProfileUpdate RequireAtLeast(string path, long least) => With(UpdateOperation.RequireAtLeast, path, least);

    public ProfileUpdate RequireAtMost(string path, long most) => With(UpdateOperation.RequireAtMost, path, most);

    public ProfileUpdate Set(string path, NodeValue value) => With(UpdateOperation.Set, path, value);

    public ProfileUpdate SetIfMissing(string path, NodeValue value) => With(UpdateOperation.SetIfMissing, path, value);

    public ProfileUpdate Add(string path, long amount) => With(UpdateOperation.Add, path, amount);

    /// <summary>
    /// Marks an update whose first step is its receipt: once it has been applied, the same update is refused there and
    /// changes nothing, and the caller takes that refusal for the receipt as done. Such an update may be sent again when
    /// its answer is lost on the way.
    /// </summary>
    public ProfileUpdate Guarded()
    {
        if (steps is not [{ Operation: UpdateOperation.RequireNotEqual } receipt, ..]
            || !steps.Exists(step => step.Operation == UpdateOperation.Set && step.Path == receipt.Path && step.Value == receipt.Value))
        {
            throw new InvalidOperationException("A guarded update begins with its receipt, which it then sets.");
        }

        guarded = true;
        return this;
    }

    private ProfileUpdate With(UpdateOperation operation, string path, NodeValue value)
    {
        steps.Add(new(operation, path, value));
        return this;
    }
}

/// <summary>How an update ended.</summary>
/// <param name="UnmetPath">The node of the first condition that did not hold; nothing was changed then.</param>
/// <param name="Values">What every node that the update names holds now, applied or not.</param>
public sealed record UpdateOutcome(string? UnmetPath, IReadOnlyDictionary<string, NodeValue> Values)
{
    public bool Applied => UnmetPath is null;

    public NodeValue this[string path] => Values.GetValueOrDefault(path);
}
