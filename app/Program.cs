/*
 * Parses the arguments against the scene list, then runs the app or returns the parser's exit
 * code.
 */
using App.CommandLine;
using App.Scenes;
using App.Startup;

ParentConsole.Attach();
var buildList = SceneRegistry.BuildList();
var outcome = AppCommandLine.Parse(args, buildList, Console.Out, Console.Error);
return outcome.Options is { } options ? AppStartup.Run(options, buildList, Console.Error) : outcome.ExitCode;
