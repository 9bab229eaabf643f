/*
 * Checks the services that the desktop program runs on its own machine: settings files, command
 * line options, the install id and bounded logs. Cases put something damaged or unusable on disk,
 * then check both the outcome and the message that tells of it. Load writes a settings file and
 * reads it back, while Make puts a folder, pipe or link where a plain file belongs. Both work in
 * the folder of the case's HostedRun, whose log the later assertions read.
 */
using System.Diagnostics;
using Plumtide.Desktop;
using Plumtide.Tests.Core;

namespace Plumtide.Tests.Desktop;

public sealed class LocalServicesTests : IDisposable
{
    readonly HostedRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The relative remoteConfigFile must come back joined to the folder of the settings file, and
    /// whatever the file leaves out must equal a new BuildSettings.
    /// </summary>
    [Fact]
    public void ASettingsFileOverridesOnlyWhatItNames() => Assert.Equal(
        new BuildSettings { Store = Store.Huawei, RemoteConfigFile = Path.Combine(run.Folder, "remote.json") },
        Load("""{ "store": "Huawei", "remoteConfigFile": "remote.json" }"""));

    [Theory]
    [InlineData(null, "there is no such file")]
    [InlineData("{\n\"store\": Huawei }", "line 2")]
    [InlineData("null", "line 1")]
    [InlineData("""{ "shop": "Huawei" }""", "'shop' is not one of releaseType, store")]
    [InlineData("""{ "releaseType": 7 }""", "releaseType must be one of Editor, Staging")]
    [InlineData("""{ "cipherKey": null }""", "cipherKey must be a text")]
    [InlineData("""{ "cipherKey": "short" }""", "cipherKey must be 32")]
    [InlineData("""{ "version": "1.2.3" }""", "version must be four numbers")]
    [InlineData("""{ "visitCounterHost": "https://example.org" }""", "visitCounterHost must be a host name")]
    public void ABadSettingsFileGetsOneClearLine(string? json, string words)
    {
        var message = Assert.Throws<SettingsException>(() => Load(json)).Message;
        Assert.Contains(words, message);
        Assert.DoesNotContain('\n', message);
    }

    [Theory]
    [InlineData("mkdir", "it is a folder")]
    [InlineData("mkfifo", "it is not a plain file")]
    [InlineData("ln -s /dev/zero", "it holds more than 1 MB")]
    public void ASettingsPathThatIsNoPlainFileIsRefusedInOneLine(string command, string words)
    {
        var path = Make(command, "settings.json");
        Assert.Equal($"Cannot use the settings in {path}: {words}.", Assert.Throws<SettingsException>(() => SettingsFile.Load(path)).Message);
    }

    /// <summary>
    /// The expected message is built from words[0], so each row must begin with the option that
    /// comes twice. The second row puts another option between the two.
    /// </summary>
    [Theory]
    [InlineData("--data", "A", "--data", "B")]
    [InlineData("--settings", "a.json", "--data", "A", "--settings", "b.json")]
    public void AnOptionGivenTwiceIsRefused(params string[] words) => Assert.StartsWith(
        $"{words[0]} is given twice; give it once. Usage:", Assert.Throws<CommandLineException>(() => CommandLine.Parse(words)).Message);

    [Fact]
    public void TheInstallIdIsKeptUnlessItIsDamaged()
    {
        // Each question goes to a new LocalCrashReporting, so an equal answer has to come from
        // what was stored and not from a field of the object.
        Guid? Ask() => run.Await(new LocalCrashReporting(run.Folder).GetInstallId());
        Assert.Equal(run.Host.ApplicationInfo.InstallId.Value, Ask());
        File.WriteAllText(Path.Combine(run.Folder, "install-id"), "?");
        Assert.NotEqual(Guid.Empty, Ask());
        Assert.Equal(Ask(), Ask());

        // A pipe would wait for a writer for ever.
        File.Delete(Make("mkfifo", "install-id"));
        // The id file still had this name when mkfifo ran just above, so that call made nothing
        // and only gave Delete the path. This one makes the pipe.
        Make("mkfifo", "install-id");
        Assert.NotEqual(Guid.Empty, Ask());
        Assert.Single(run.Logged, entry => entry.Type == LogType.Warning && entry.Message.Contains("it is not a plain file"));

        // Nothing can replace a folder: the id serves this run, the warning says where, and no copy is left.
        File.Delete(Path.Combine(run.Folder, "install-id"));
        var folder = Make("mkdir", "install-id");
        Assert.NotEqual(Guid.Empty, Ask());
        Assert.Contains(run.Logged, entry => entry.Type == LogType.Warning && entry.Message.StartsWith($"Cannot write {folder}: "));
        Assert.Empty(Directory.GetFiles(run.Folder, "*.tmp"));
    }

    [Fact]
    public void ALogStaysBoundedAndSurvivesAnUnwritablePath()
    {
        var path = Path.Combine(run.Folder, "bounded", "a.log");
        var log = new BoundedLog(path, maxBytes: 200);
        log.Append(new('x', 1000));
        Enumerable.Range(1, 50).ForEach(line => log.Append($"line {line}"));
        Assert.EndsWith("line 50\n", File.ReadAllText(path));
        // The sum takes in whatever the log keeps beside a.log. The ceiling is twice maxBytes, so
        // the line of 1000 characters cannot still be there whole.
        Assert.InRange(new DirectoryInfo(Path.GetDirectoryName(path)!).GetFiles().Sum(file => file.Length), 200, 400);

        // The parent of this path is a.log, a plain file, so no folder can be made there.
        var blocked = new BoundedLog(Path.Combine(path, "under-a-file.log"));
        2.Repeat(() => blocked.Append("lost"));
        Assert.Single(run.Logged, entry => entry.Type == LogType.Warning);

        // Opening a pipe to write would wait for a reader.
        var piped = new BoundedLog(Make("mkfifo", "piped.log"));
        2.Repeat(() => piped.Append("lost"));
        Assert.Single(run.Logged, entry => entry.Type == LogType.Warning && entry.Message.EndsWith("piped.log: it is not a plain file"));
    }

    // Runs a shell command on a path in the run's folder, and gives the path.
    string Make(string command, string name)
    {
        var path = Path.Combine(run.Folder, name);
        // The shell takes the argument after the script as $0, and the quotes keep it one word
        // even if the path holds spaces. The exit code is not looked at.
        using var make = Process.Start("sh", ["-c", $"{command} \"$0\"", path]);
        make.WaitForExit();
        return path;
    }

    BuildSettings Load(string? json)
    {
        var path = Path.Combine(run.Folder, "settings.json");
        // Null leaves the path without a file, while the text "null" is written out and has to be
        // refused for what it holds.
        if (json is not null)
            File.WriteAllText(path, json);
        return SettingsFile.Load(path);
    }
}
