/*
 * Parses the arguments, then prints the usage or runs the game; expected failures become one line
 * on standard error, with exit code 2 for a bad command line and 1 otherwise.
 */
using Plumtide.Desktop;

try
{
    var commandLine = CommandLine.Parse(args);
    if (commandLine.WantsHelp)
        Console.WriteLine(CommandLine.Usage);
    else
        DesktopGame.Run(commandLine);
    return 0;
}
catch (Exception error) when (error is CommandLineException or SettingsException or StorageException or NoDisplayException)
{
    Console.Error.WriteLine(error.Message);
    return error is CommandLineException ? 2 : 1;
}
