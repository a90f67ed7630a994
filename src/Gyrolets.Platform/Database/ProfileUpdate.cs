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

    public IReadOnlyList<UpdateStep> Steps => steps;

    public ProfileUpdate RequireEqual(string path, NodeValue value) => With(UpdateOperation.RequireEqual, path, value);

    public ProfileUpdate RequireNotEqual(string path, NodeValue value) => With(UpdateOperation.RequireNotEqual, path, value);

    public ProfileUpdate RequireAtLeast(string path, long least) => With(UpdateOperation.RequireAtLeast, path, least);

    public ProfileUpdate RequireAtMost(string path, long most) => With(UpdateOperation.RequireAtMost, path, most);

    public ProfileUpdate Set(string path, NodeValue value) => With(UpdateOperation.Set, path, value);

    public ProfileUpdate SetIfMissing(string path, NodeValue value) => With(UpdateOperation.SetIfMissing, path, value);

    public ProfileUpdate Add(string path, long amount) => With(UpdateOperation.Add, path, amount);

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
