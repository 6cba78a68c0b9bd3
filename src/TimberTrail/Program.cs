/*
 * Passes CommandLine.Run uncalled to CrashReport.Run, whose result becomes the process's exit
 * code.
 */
using TimberTrail.Cli;

return CrashReport.Run(args, CommandLine.Run, Console.Error);
