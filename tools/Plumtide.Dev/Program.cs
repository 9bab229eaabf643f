/*
 * Finds the command whose usage starts with the first argument and runs it with the rest, its
 * result being the exit code; an unknown name lists the commands and exits with 2.
 */
using Plumtide.Dev;

ICommand[] commands = [.. Discover.All<ICommand>()];
if (commands.FirstOrDefault(command => args is [var name, ..] && command.Usage.Split(' ')[0] == name) is not { } chosen)
{
    foreach (var command in commands)
        Console.WriteLine($"./dev {command.Usage}\n    {command.Summary}");
    return args is [] ? 0 : 2;
}

try
{
    return chosen.Run(new Arguments(args[1..]));
}
catch (UsageException error)
{
    Console.Error.WriteLine($"{error.Message} Usage: ./dev {chosen.Usage}");
    return 2;
}
