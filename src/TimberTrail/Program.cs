/*
 * Passes the arguments to CommandLine.Run, whose result becomes the exit code.
 */
using TimberTrail.Cli;

return CommandLine.Run(args);
