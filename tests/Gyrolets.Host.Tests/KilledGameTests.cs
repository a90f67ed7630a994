using System.Diagnostics;

namespace Gyrolets.Host.Tests;

public sealed class KilledGameTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task A_game_killed_while_it_writes_comes_back_with_its_account_and_every_coin_that_it_confirmed()
    {
        // Each life ends as a file of that name is touched for the so-manieth time: first at its making, then in full flow.
        (string File, int Touches)[] deaths =
        [
            ("device-id", 1), (Store.FileName + "-wal", 2), (AccountsClient.FileName, 1),
            (FilePreferences.FileName, 300), (Store.FileName + "-wal", 200), (FilePreferences.FileName, 101),
        ];
        List<string[]> confirmed = [];
        foreach (var (file, touches) in deaths)
        {
            confirmed.AddRange((await LiveUntil(file, touches)).Select(line => line.Split(' ')));
        }

        var balances = confirmed.ConvertAll(line => int.Parse(line[1]));
        Assert.Single(confirmed.DistinctBy(line => line[0]));
        Assert.All(balances.Zip(balances.Skip(1)), step => Assert.True(step.First < step.Second, $"The balance went {step}."));
        Assert.Empty(Directory.GetFiles(folder.Path, "*.damaged*", SearchOption.AllDirectories));

        using var store = new Store(Path.Combine(DataFolders.Host(folder.Path), Store.FileName));
        Assert.Equal("ok", store.Text("PRAGMA integrity_check"));
    }

    private async Task<string[]> LiveUntil(string file, int touches)
    {
        var due = new TaskCompletionSource();
        Directory.CreateDirectory(DataFolders.Host(folder.Path));
        Directory.CreateDirectory(DataFolders.Player(folder.Path, server: null));
        using var watcher = new FileSystemWatcher(folder.Path, $"{file}*") { IncludeSubdirectories = true, EnableRaisingEvents = true };
        using var game = Process.Start(new ProcessStartInfo(HostProcess.Dotnet, [typeof(WindowlessGame).Assembly.Location, folder.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        watcher.Changed += (_, _) => _ = --touches == 0 && due.TrySetResult();
        var (output, errors) = (game.StandardOutput.ReadToEndAsync(), game.StandardError.ReadToEndAsync());

        var first = await Task.WhenAny(due.Task, errors, Task.Delay(Patience));
        game.Kill();
        await game.WaitForExitAsync();
        Assert.True(first == due.Task, $"The game did not get as far as {file}. {await errors}");
        return (await output).Split(Environment.NewLine)[..^1];
    }
}
