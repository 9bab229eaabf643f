/*
 * Checks which app-group id wins when the shared group file and the encrypted preferences
 * disagree, how two stores work on one file, and how setup waits for a plugin. Each test gets a
 * fresh HostedRun, whose constructor installs the platform and has already created a group once.
 * GroupFile therefore looks the file up through Platform.Current on each use.
 */
using Vantolo.Ludra.Core.ApplicationGroup;
using Vantolo.Ludra.Storage;

namespace Plumtide.Tests.Core;

public sealed class AppGroupTests : IDisposable
{
    const string Theirs = "11111111-1111-1111-1111-111111111111", Ours = "22222222-2222-2222-2222-222222222222";
    const string Before = """{"Items":[{"Key":"AppGroup.AppGroupId","Value":""", After = "}]}";

    readonly HostedRun run = new();

    static ITextFile GroupFile => Platform.Current.AppGroupFile;

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData($"{Before}\"{Theirs}\"{After}", Theirs)]
    [InlineData($"{Before}\"not an id\"{After}", Ours)]
    [InlineData($"{Before}null{After}", Ours)]
    [InlineData("""{"Items":[null]}""", Ours)]
    [InlineData("{}", Ours)]
    [InlineData("{\"Ite", Ours)]
    public void TheGroupsIdWinsUnlessItIsDamaged(string file, string expected)
    {
        // File and preference are both overwritten after the host's own setup, so this second
        // setup has to read them anew. Whichever id wins must end up in the returned group, the
        // preference and the file alike.
        GroupFile.Write(file);
        Prefs.SetEncryptedString(AppGroup.IdSettingKeyName, Ours);

        Assert.Equal(expected, run.Await(AppGroup.CreateAndSetup(default)).Id.ToString());
        Assert.Equal(expected, Prefs.GetEncryptedString(AppGroup.IdSettingKeyName));
        Assert.Equal($"{Before}\"{expected}\"{After}", GroupFile.Read());
    }

    [Fact]
    public void TheFileStoreSeesOtherAppsWritesAndMovesAnUpdatedKeyLast()
    {
        var (store, otherApp) = (run.Host.AppGroup.Preferences, new WindowsAppGroupPreferences(GroupFile));
        Assert.Equal(run.Host.AppGroup.Id.ToString(), otherApp.GetValue(AppGroup.IdSettingKeyName));
        // The id key checked above would otherwise show up in GetKeys below.
        store.RemoveAll();
        store.SetValue("a", "1");
        otherApp.SetValue("b", "2");
        otherApp.SetValue("c", "3");
        store.SetValue("a", "4");
        store.Remove("c");
        // The order goes a, b, c, then b, c, a once "a" is set again, then b, a after "c" is
        // removed.
        Assert.Equal(["b", "a"], otherApp.GetKeys());
        Assert.Equal("4", otherApp.GetValue("a"));
    }

    [Fact]
    public void APhoneWaitsForItsPluginOnce()
    {
        var plugin = new Plugin();
        Platform.Current = Platform.Current with { AppGroupPlugin = plugin };
        using var leaving = new CancellationTokenSource();
        var (abandoned, patient) = (AppGroup.CreateAndSetup(leaving.Token), AppGroup.CreateAndSetup(default));
        // One waiter leaves before the plugin reports in; the other must go on waiting, with
        // nothing written to the plugin yet.
        leaving.Cancel();
        run.Step();
        Assert.Equal((true, false, 0), (abandoned.IsCanceled, patient.IsCompleted, plugin.Count));

        plugin.Announce();
        Assert.Equal(run.Await(patient).Id.ToString(), plugin[AppGroup.IdSettingKeyName]);
        // Once set up, a further call completes at once, with no second announcement.
        Assert.True(AppGroup.CreateAndSetup(default).IsCompletedSuccessfully);
    }

    sealed class Plugin : Dictionary<string, string>, IAppGroupPlugin
    {
        public event Action? Initialized;

        public void Announce() => Initialized?.Invoke();
        public void Setup(string salt, string groupIdentifier, string sharingType) => Assert.Equal(12, salt.Length);
        public string[] GetKeys() => [.. Keys];
        public string? GetValue(string key) => this.GetValueOrDefault(key);
        /// <summary>
        /// Explicit because Dictionary's own Remove returns a bool; the call inside binds to that
        /// one, so it does not recurse.
        /// </summary>
        void IAppGroupPreferences.Remove(string key) => Remove(key);
        public void RemoveAll() => Clear();
        public bool SetValue(string key, string value) => (this[key] = value) == value;
    }
}
