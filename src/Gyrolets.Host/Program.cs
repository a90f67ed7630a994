/*
 * Parses the arguments against a root command that holds serve and the operator commands, runs the
 * chosen one and exits with its code. One recursive --data option object is shared, so they all
 * read the same folder setting.
 */
using System.CommandLine;
using Gyrolets.Host;

var data = new Option<string>("--data")
{
    Description = "The data folder: a server's, or the game's own.",
    HelpName = "DIR",
    DefaultValueFactory = _ => DataFolders.Default,
    Recursive = true,
};

var operatorCommands = new OperatorCommands(data);
var root = new RootCommand("The services of Gyrolets, and the commands of whoever runs them.")
{
    data,
    new ServeCommand(data),
    operatorCommands.Accounts(),
    operatorCommands.Profile(),
    operatorCommands.Analytics(),
};

// No response files: a value may begin with @.
return await root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null }).InvokeAsync();
