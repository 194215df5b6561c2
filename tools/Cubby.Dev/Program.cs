/*
 * Gathers the commands of all verbs under one root and runs the one asked for, returning its exit
 * code.
 */
using System.CommandLine;
using Cubby.Dev;

var root = new RootCommand("Cubby's developer tools. No verb needs a display.");
foreach (var verb in Plugins.All<IVerb>())
    root.Add(verb.Create());

try
{
    // The library's own handler is off so that exceptions reach the catch below.
    return root.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception error)
{
    Console.Error.WriteLine(error);
    Console.WriteLine($"failed: {error.Message.Split('\n')[0]}");
    return 1;
}
