/*
 * Hangs each verb under one root command and returns its exit code.
 */
using System.CommandLine;
using Varrowind.Tools;

var root = new RootCommand("Developer tools of Varrowind: each verb has --help.");
foreach (var verb in Verb.All())
    root.Subcommands.Add(verb.Create());
return root.Parse(args).Invoke();
