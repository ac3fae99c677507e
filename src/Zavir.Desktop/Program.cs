/*
 * Parses the arguments and returns the chosen command's exit code, or 2 when parsing fails.
 */
using Zavir.Desktop;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (FormatException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}
// Tested first, so the level check wins over a headless run.
if (options.CheckLevels) return CheckLevelsCommand.Run(options);
return options.Headless ? HeadlessCommand.Run(options) : WindowCommand.Run(options);
