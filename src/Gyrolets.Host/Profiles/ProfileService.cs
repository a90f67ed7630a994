/*
 * Keeps each account's profile as rows of path and JSON value, and changes them by lists of steps
 * that take effect together or not at all. Update checks the steps, then inside one store
 * transaction reads the nodes they name, runs the steps in memory and saves only what differs.
 * Write is an Update of one step, while Read and List only query. A node that does not exist is a
 * value too, with Exists false, and saving such a value deletes the row.
 */
using System.Text.Json;

namespace Gyrolets.Host;

/// <summary>The profiles. The account is a column of its own, so no path can lead out of it.</summary>
public sealed class ProfileService(Store store)
{
    public const int MaxPathLength = 200;
    public const int MaxTextLength = 1024;
    public const int MaxNodes = 256;
    public const int MaxSteps = 64;

    public NodeValue Read(string account, string path)
    {
        CheckPath(path);
        return Parse(store.Text("SELECT json FROM nodes WHERE account = $1 AND path = $2", account, path));
    }

    /// <summary>Every node at or under a path, in order; the whole profile for an empty path.</summary>
    public List<KeyValuePair<string, NodeValue>> List(string account, string path = "") => store
        .Query(
            "SELECT path, json FROM nodes WHERE account = $1 ORDER BY path",
            row => KeyValuePair.Create(row.GetString(0), Parse(row.GetString(1))),
            account)
        .FindAll(node => path.Length == 0 || $"{node.Key}/".StartsWith($"{path}/", StringComparison.Ordinal));

    public void Write(string account, string path, NodeValue value) =>
        Update(account, new ProfileUpdate().Set(path, value).Steps);

    public UpdateOutcome Update(string account, IReadOnlyList<UpdateStep> steps)
    {
        Refusal.Unless(steps.Count <= MaxSteps, FailureKind.TooLarge, $"An update has at most {MaxSteps} steps.");
        // These checks run before the transaction, so a bad step costs the store nothing. An
        // undefined operation must stop here, because Holds and Apply would both let it pass as a
        // step that does nothing.
        foreach (var step in steps)
        {
            Refusal.Unless(step is not null && Enum.IsDefined(step.Operation), FailureKind.Invalid, "A step is not valid.");
            Refusal.Unless(step.Value.Text.Length <= MaxTextLength, FailureKind.TooLarge, "A text is too long.");
        }

        return store.Transact(() =>
        {
            // Several steps may name one path, and ToDictionary throws on a repeated key, hence
            // Distinct. Read also checks each path.
            var before = steps.Select(step => step.Path).Distinct().ToDictionary(path => path, path => Read(account, path));
            var after = new Dictionary<string, NodeValue>(before);
            foreach (var step in steps)
            {
                // Steps see the results of those before them: on a node of 5, adding 3 lets a
                // later RequireAtLeast 8 hold. Nothing has been saved yet, so a failed requirement
                // can simply return its path and the values as they were.
                if (!Holds(step, after[step.Path]))
                    return new UpdateOutcome(step.Path, before);

                after[step.Path] = Apply(step, after[step.Path]);
            }

            var changed = after.Where(node => node.Value != before[node.Key]).ToList();
            // With the store short of space, an update still passes if none of its nodes grows, so
            // players can shorten or delete. Nodes are compared one by one: a node that shrinks
            // does not make up for one that grows.
            Refusal.Unless(
                store.HasRoom || changed.TrueForAll(node => Size(node.Value) <= Size(before[node.Key])),
                FailureKind.ShortOfSpace,
                Store.NoRoom);
            foreach (var (path, value) in changed)
                Save(account, path, value);

            // Counted after the saves, so an update that deletes one node and adds another passes
            // at 256. A refusal here counts on the transaction to undo what was saved.
            var nodes = store.Number("SELECT count(*) FROM nodes WHERE account = $1", account);
            Refusal.Unless(nodes <= MaxNodes, FailureKind.TooLarge, $"A profile has at most {MaxNodes} nodes.");
            return new UpdateOutcome(null, after);
        });
    }

    private static bool Holds(UpdateStep step, NodeValue node) => step.Operation switch
    {
        UpdateOperation.RequireEqual => Same(node, step.Value),
        UpdateOperation.RequireNotEqual => !Same(node, step.Value),
        UpdateOperation.RequireAtLeast => Whole(node) >= Whole(step.Value),
        UpdateOperation.RequireAtMost => Whole(node) <= Whole(step.Value),
        _ => true,
    };

    private static NodeValue Apply(UpdateStep step, NodeValue node) => step.Operation switch
    {
        UpdateOperation.Set => step.Value,
        UpdateOperation.SetIfMissing when !node.Exists => step.Value,
        UpdateOperation.Add => Sum(Whole(node), Whole(step.Value)),
        _ => node,
    };

    private static bool Same(NodeValue one, NodeValue other) => one.Exists == other.Exists && one.Text == other.Text;

    /// <summary>
    /// A missing node counts as 0, so Add can start a counter and RequireAtMost 5 holds for it. A
    /// text that is no whole number refuses the whole update and is not treated as a failed
    /// requirement.
    /// </summary>
    private static long Whole(NodeValue value) =>
        value.Exists ? value.AsLong ?? throw new Refusal(FailureKind.Invalid, "A value is not a whole number.") : 0;

    private static long Sum(long one, long other)
    {
        // The wider type keeps the true sum: long.MaxValue plus 1 would wrap to long.MinValue, but
        // here it is seen to be out of range.
        var sum = (Int128)one + other;
        Refusal.Unless(sum >= long.MinValue && sum <= long.MaxValue, FailureKind.Invalid, "The sum is out of range.");
        return (long)sum;
    }

    private static void CheckPath(string path)
    {
        Refusal.UnlessName(path, MaxPathLength, "path");
        // Splitting turns a leading, trailing or doubled slash into an empty name, so "/a", "a/"
        // and "a//b" are all refused.
        Refusal.Unless(
            path.Split('/').All(name => name is not ("" or "." or "..")), FailureKind.Invalid, "The path is not valid.");
    }

    /// <summary>
    /// The extra 1 sets an empty text, of size 1, apart from a missing node, of size 0, so creating
    /// an empty node counts as growth.
    /// </summary>
    private static int Size(NodeValue value) => value.Exists ? value.Text.Length + 1 : 0;

    private static NodeValue Parse(string? json) => JsonSerializer.Deserialize(json ?? "null", WireJson.Default.NodeValue);

    private void Save(string account, string path, NodeValue value)
    {
        var json = JsonSerializer.Serialize(value, WireJson.Default.NodeValue);
        if (value.Exists)
            store.Execute("REPLACE INTO nodes VALUES ($1, $2, $3)", account, path, json);
        else
            store.Execute("DELETE FROM nodes WHERE account = $1 AND path = $2", account, path);
    }
}
