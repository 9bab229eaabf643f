/*
 * Checks how preferences are written as text, plain and encrypted, and how a property built on
 * them stores and reports its value. The tests write through the typed calls, then read the raw
 * entry with Prefs.GetString, so they pin the stored form as well as the round trip. A Headless
 * game is created for the test instance and disposed after it.
 */
using System.Globalization;
using Vantolo.Ludra.Storage;

namespace Plumtide.Tests;

public sealed class PreferencesTests : IDisposable
{
    readonly Headless game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_kind_has_its_text_form_whatever_the_culture(bool encrypted)
    {
        // Swedish writes a decimal comma, so -1.5 would be stored as text with a comma if the
        // current culture were used.
        CultureInfo.CurrentCulture = new("sv-SE");
        var preferences = encrypted ? Preferences.Encrypted : Preferences.Default;
        var date = new DateTime(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

        Check(true, "True", preferences.Set, preferences.Get);
        Check(-1.5, "-1.5", preferences.Set, preferences.Get);
        Check(-5_000_000_000, "-5000000000", preferences.Set, preferences.Get);
        Check(date, "2026-06-01T10:00:00.0000000Z", preferences.Set, preferences.Get);
        // Ninety minutes carry over into hours: one day and 90 minutes become 1.01:30:00.
        Check(new TimeSpan(1, 0, 90, 0), "1.01:30:00", preferences.Set, preferences.Get);
        Check(DayOfWeek.Friday, "Friday", preferences.Set, preferences.Get);
        // In the plain store an int or a float leaves no text to read, so GetString gives an empty
        // string; the encrypted store holds both as text.
        Check(-7, encrypted ? "-7" : "", preferences.Set, preferences.Get);
        Check(0.5f, encrypted ? "0.5" : "", preferences.Set, preferences.Get);

        void Check<T>(T value, string text, Action<string, T> set, Func<string, Func<T>, T> get)
        {
            // The key is removed first because the kinds share it. A read of the missing key must
            // give the default without storing it, and once the key is set the default must not
            // even be asked for, hence the throwing one.
            preferences.Remove("key");
            Assert.Equal(value, get("key", () => value));
            Assert.False(preferences.ContainsKey("key"));

            set("key", value);
            Assert.Equal(value, get("key", () => throw new InvalidOperationException("The key is there.")));
            var stored = Prefs.GetString(encrypted ? PreferenceCipher.EncryptKey("key") : "key");
            Assert.Equal(text, encrypted ? PreferenceCipher.Decrypt(stored) : stored);
        }
    }

    // The expected texts are OpenSSL's: openssl enc -aes-256-ecb -a, with the key below.
    [Fact]
    public void Encrypted_entries_keep_their_stored_form()
    {
        BuildSettings.Current = new() { CipherKey = "0123456789abcdef0123456789abcdef" };
        Prefs.SetEncryptedString("name", "Zoë");
        Prefs.SetEncryptedInt("count", 258);

        Assert.Equal("21dSVDj+knOhvHeoaBncIrg==", Prefs.GetString("ENC-raOpilcHLS8TLgWA/X4MrQ=="));
        Assert.Equal("1j7f7szMzuFQlixjp2+YvEA==", Prefs.GetString("ENC-aIU0M5Vz6PPh3Pdz+Ycchw=="));
        Assert.Equal(("Zoë", 258), (Prefs.GetEncryptedString("name"), Prefs.GetEncryptedInt("count")));
    }

    [Fact]
    public void A_property_stores_its_default_and_every_change_until_it_is_disposed()
    {
        var music = new BooleanPreferencesProperty(Preferences.Default, "music", true);
        List<bool> heard = [];
        music.Subscribe(heard.Add);
        Assert.Equal("True", Prefs.GetString("music"));

        // The subscription and this repeated true yield a single true between them. After Dispose
        // neither the assignment nor the new subscriber adds anything.
        music.Value = true;
        music.Value = false;
        music.Dispose();
        music.Value = true;
        music.Subscribe(heard.Add);

        Assert.Equal([true, false], heard);
        // The stored False wins over the default true, which also shows that the true set after
        // Dispose was not saved.
        Assert.False(new BooleanPreferencesProperty(Preferences.Default, "music", true).Value);
    }
}
