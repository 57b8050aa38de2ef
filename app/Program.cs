/*
 * Prints the parse outcome, then starts the game if options came back.
 */
using NetCafe.App;

var outcome = LaunchCommandLine.ForGame().Parse(args);
Console.Out.Write(outcome.Output);
Console.Error.Write(outcome.Error);
return outcome.Options is null ? outcome.ExitCode : GameLauncher.Run(outcome.Options);
