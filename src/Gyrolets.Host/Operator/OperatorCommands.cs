/*
 * Builds the operator's command-line commands for listing accounts, showing analytics events and
 * reading or writing profile nodes. Each command hands its work to With, which opens the services
 * over the data folder when the command is invoked, runs the work and turns the expected failures
 * into a message and an exit code. Commands on a profile first turn an id or e-mail address into
 * an account id through Resolve. Text that players wrote passes through Printable, alone or inside
 * Quoted, before it is printed, and new output has to keep to that.
 */
using System.CommandLine;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Gyrolets.Host;

/// <summary>The commands that read and change a data folder's database, whether or not its host is running.</summary>
internal sealed class OperatorCommands(Option<string> data)
{
    private const int UsualEventCount = 100;

    public Command Accounts() => With(new Command("accounts", "List the accounts, oldest first."), (host, _) =>
    {
        // The widths are minimums, the same as in the rows below: a longer value pushes the rest
        // of its line to the right and is not cut.
        Console.WriteLine($"{"ID",-22}{"KIND",-7}{"CREATED (UTC)",-18}{"LAST SIGN-IN",-18}{"NAME",-20}E-MAIL");
        foreach (var (account, kind, login) in host.Accounts.All())
        {
            var name = account.DisplayName.Length > 0 ? Quoted(account.DisplayName) : "-";
            // Only an e-mail account shows its login. For the other kinds the column is empty, and
            // TrimEnd takes off the padding before it.
            var email = kind == AccountKind.Email ? Printable(login!) : "";
            var (created, signedIn) = (Time(account.CreatedAt), Time(account.LastSignInAt));
            Console.WriteLine($"{account.Id,-22}{kind,-7}{created,-18}{signedIn,-18}{name,-20}{email}".TrimEnd());
        }
    });

    public Command Profile() => new("profile", "Read or change a player's profile.") { ProfileGet(), ProfileSet() };

    public Command Analytics()
    {
        var name = new Option<string>("--name") { Description = "Only the events of this name.", HelpName = "EVENT" };
        var last = new Option<int>("--last") { Description = "How many to show.", DefaultValueFactory = _ => UsualEventCount };
        return With(new Command("analytics", "Show the newest analytics events, oldest first.") { name, last }, (host, line) =>
        {
            foreach (var received in host.Analytics.Newest(line.GetValue(last), line.GetValue(name)))
            {
                // From here on, name is the event's printable text and hides the option of that
                // name, which the loop's header still reads.
                var (name, device, properties) =
                    (Printable(received.Name), Printable(received.DistinctId), Printable(received.Properties.GetRawText()));
                Console.WriteLine($"{received.At:u}  {name}  {device}  {received.Account ?? "-"}  {properties}");
            }
        });
    }

    /// <summary>
    /// The result is in UTC whatever the operator's time zone, as the column heading says; 0 gives
    /// 1970-01-01 00:00.
    /// </summary>
    private static string Time(long milliseconds) => $"{DateTimeOffset.FromUnixTimeMilliseconds(milliseconds):yyyy-MM-dd HH:mm}";

    private static Argument<string> AccountArgument() => new("ACCOUNT") { Description = "An account id or e-mail address." };

    /// <summary>
    /// Tries the text as an id first, then as an e-mail address. The refusal ends the command
    /// through With, with exit code 1.
    /// </summary>
    private static string Resolve(HostServices host, string account) =>
        (host.Accounts.Find(account) ?? host.Accounts.FindByEmail(account))?.Account.Id
        ?? throw new Refusal(FailureKind.NotFound, $"There is no account {account}.");

    /// <summary>
    /// The quotes tell the two kinds apart: the number 5 is shown as 5, the text 5 as "5".
    /// </summary>
    private static string Show(NodeValue value) => value.IsNumber ? value.Text : Quoted(value.Text);

    /// <summary>Players write these texts, so they are quoted and escaped before they reach a terminal.</summary>
    private static string Quoted(string text) =>
        $"\"{Printable(JsonEncodedText.Encode(text, JavaScriptEncoder.UnsafeRelaxedJsonEscaping).Value)}\"";

    /// <summary>
    /// Escapes every character that could move the cursor, recolour the screen or turn the line around, as JSON does; JSON's
    /// own escapes leave the invisible format characters as they are. Paths, event names and device ids come from players
    /// too, and are shown in this way without quotes.
    /// </summary>
    internal static string Printable(string text)
    {
        var printable = new StringBuilder();
        // Goes by whole code points, so that a surrogate pair is judged as the one character it
        // forms. Half a pair on its own comes out as U+FFFD.
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Format
                or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse
                or UnicodeCategory.OtherNotAssigned)
            {
                foreach (var unit in rune.ToString())
                    printable.Append($"\\u{(int)unit:X4}");
            }
            else
            {
                printable.Append(rune.ToString());
            }
        }
        return printable.ToString();
    }

    private Command ProfileGet()
    {
        var account = AccountArgument();
        var path = new Argument<string>("PATH") { Description = "A node or a branch.", Arity = ArgumentArity.ZeroOrOne };
        return With(new Command("get", "Show a profile, or a part of it.") { account, path }, (host, line) =>
        {
            // Without a path the branch is empty and stands for the whole profile. Slashes at
            // either end don't count, so /Bug Bounty/ is the same as Bug Bounty.
            var branch = line.GetValue(path)?.Trim('/') ?? "";
            var nodes = host.Profiles.List(Resolve(host, line.GetRequiredValue(account)), branch);
            // An empty profile is a valid answer and prints nothing; only a branch that was asked
            // for by name and has no nodes is refused.
            Refusal.Unless(nodes.Count > 0 || branch.Length == 0, FailureKind.NotFound, $"The profile has no {branch}.");
            foreach (var (node, value) in nodes)
                Console.WriteLine($"{Printable(node)} = {Show(value)}");
        });
    }

    private Command ProfileSet()
    {
        var account = AccountArgument();
        var path = new Argument<string>("PATH") { Description = "The node, such as \"Bug Bounty/Amount\"." };
        var value = new Argument<string>("VALUE") { Description = "A whole number, or else a text." };
        return With(new Command("set", "Write one node of a profile.") { account, path, value }, (host, line) =>
        {
            var node = line.GetRequiredValue(path).Trim('/');
            NodeValue text = line.GetRequiredValue(value);
            // Text that reads as a whole number is stored as a number: 12 becomes a number, 12a
            // stays a text. Digits therefore can't be written as a text with this command.
            var written = text.AsLong is { } number ? number : text;
            host.Profiles.Write(Resolve(host, line.GetRequiredValue(account)), node, written);
            Console.WriteLine($"{Printable(node)} = {Show(written)}");
        });
    }

    /// <summary>
    /// Gives a command its action. The work it is handed can throw a Refusal to stop with a
    /// message, and needs no cleanup of the host.
    /// </summary>
    private Command With(Command command, Action<HostServices, ParseResult> run)
    {
        command.SetAction(line =>
        {
            try
            {
                var folder = DataFolders.Host(line.GetRequiredValue(data));
                // Has to come before the services are made, because their constructor creates a
                // missing data folder; a mistyped --data would otherwise leave a new folder
                // behind.
                var exists = File.Exists(Path.Combine(folder, Store.FileName));
                Refusal.Unless(exists, FailureKind.NotFound, $"No host has run in {folder}. Give --data.");
                using var host = new HostServices(new HostOptions(folder));
                run(host, line);
                return 0;
            }
            catch (Exception exception)
                when (exception is Refusal or SqliteException or IOException or UnauthorizedAccessException)
            {
                // Failures an operator can expect end in one message on the error stream and exit
                // code 1, which scripts can test. Exceptions of other types pass through.
                Console.Error.WriteLine(exception.Message);
                return 1;
            }
        });
        return command;
    }
}
