/*
 * Parses the arguments, prints any resulting text, and starts the game only when options came
 * back.
 */
using NetCafe.Engine.Core;
using NetCafe.App;

var outcome = LaunchCommandLine.ForGame().Parse(args);
SafeConsole.Out(outcome.Output);
SafeConsole.Error(outcome.Error);
return outcome.Options is null ? outcome.ExitCode : GameLauncher.Run(outcome.Options);
