/*
 * Turns profile reads and updates into host requests under the token held at the time of the call;
 * updates also say whether they may be repeated.
 */
using Gyrolets.Platform.Wire;

namespace Gyrolets.Platform;

internal sealed class DatabaseClient(HostClient host, AccountsClient accounts) : IDatabase
{
    public Task<Result<NodeValue>> Read(string accountId, string path) =>
        host.Ask(Operations.Read, new ReadRequest(accountId, path), accounts.Token);

    public Task<Result<UpdateOutcome>> Update(string accountId, ProfileUpdate update) =>
        host.Ask(Operations.Update, new UpdateRequest(accountId, update.Steps), accounts.Token, update.IsRepeatable);
}
