/*
 * Checks how the game picks its language and how texts, state machines and fonts follow later
 * changes to it. Most tests set Locales.Selected, which is static, and then compare what is shown.
 * The state machine tests share Machine, which builds one child per marker, and Shown, which tells
 * which child is active. The game or run is created first in tests that select a locale, so that
 * the selection happens within it.
 */
using System.Globalization;
using Plumtide.Tests.Core;
using Vantolo.App.Localization;
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Ludra.Storage;

namespace Plumtide.Tests;

public class LocalizationTests
{
    /// <summary>
    /// A blank saved code counts as none, and the device's culture then decides, within what the
    /// store allows: the Chinese store turns en-GB into zh-Hans. A saved code wins over that,
    /// whatever its case, as RU shows. The device's en-AU leads to en-GB, but a saved en-AU leads
    /// to en.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "de")]
    [InlineData("uk-UA", "ru")]
    [InlineData("ca-ES", "es")]
    [InlineData("zh", "zh-Hans")]
    [InlineData("zh-TW", "zh-Hant")]
    [InlineData("en-US", "en")]
    [InlineData("en-AU", "en-GB")]
    [InlineData("vi-VN", "en")]
    [InlineData("", "en")]
    [InlineData("en-GB", "zh-Hans", Store.AppStoreChina)]
    [InlineData("zh-HK", "zh-Hant", Store.AppStoreChina)]
    [InlineData("fr-FR", "en", Store.AppStoreArabic)]
    [InlineData("fr-FR", "ru", Store.AppStoreChina, "RU")]
    [InlineData("fr-FR", "en", Store.GooglePlay, "en-AU")]
    public void TheGameStartsInTheSavedLanguageOrElseTheNearestToTheDevice(
        string device, string expected, Store store = Store.GooglePlay, string saved = " ")
    {
        using var run = new HostedRun(new() { Store = store });
        Locales.DeviceCulture = CultureInfo.GetCultureInfo(device);
        Prefs.SetEncryptedString("App.SelectedLocaleCode", saved);
        // Store, device culture and saved code must all be in place by now, because this call
        // makes the choice.
        LocalizationSetup.Initialize();
        Assert.Equal(expected, Locales.Selected.Code);
    }

    [Fact]
    public void EveryLanguageIsNamedWithItsLabelOnceAndChineseByItsScript()
    {
        var names = LocalizationSetup.Available.ToDictionary(locale => locale.Code, locale => locale.GetDisplayName());
        Assert.Equal(("Deutsch (de)", "中文（繁體）", "中文（简体）"), (names["de"], names["zh-Hant"], names["zh-Hans"]));
        Assert.All(LocalizationSetup.Available, locale =>
        {
            // English locales are labelled by their full code, which tells en from en-GB.
            // Splitting a name at its label gives one piece more than there are occurrences, hence
            // the subtraction.
            var label = locale.IsEnglishLocale() ? locale.Code : locale.LocalizedIsoLanaguageCode();
            Assert.Equal(1, names[locale.Code].Split(label).Length - 1);
        });
    }

    [Fact]
    public void AStringFollowsTheLocaleAndNamesWhatIsMissing()
    {
        using var game = new Headless();
        LocalizedString part = "catalogue.section";
        List<string> shown = [];
        // Subscribing delivers the current text at once, the repeated de adds nothing, and en-IE
        // falls back to the English text. Disposal comes before fr is selected, so that change is
        // not recorded.
        using (part.With("ItemNumber", 3).Observe().Subscribe(shown.Add))
            Array.ForEach(["de", "de", "en-IE"], code => Locales.Selected = new(code));
        Locales.Selected = new("fr");

        Assert.Equal(["Part 3", "Teil 3", "Part 3"], shown);
        // Here the text is read without its argument, so the error has to name the unfilled
        // placeholder; an unknown key has to be named likewise.
        Assert.Contains("{ItemNumber}", Assert.Throws<FormatException>(() => part.Value).Message);
        Assert.Contains("no.such", Assert.Throws<ContentException>(() => new LocalizedString("no.such").Value).Message);
    }

    [Fact]
    public void ALocaleMachineFollowsTheLocaleAgainAfterBeingDisabled()
    {
        using var game = new Headless();
        // Children are numbered in the order given: de 0, en 1, fr 2. At the end ja has no state,
        // so the default brings back 1.
        var machine = Machine(game, new LocalizationStateMachine { DefaultLocale = new("en") }, In("de"), In("en"), In("fr"));
        Assert.Equal(1, Shown(machine));

        // The locale changes while the machine is inactive, so it must catch up on activation
        // rather than wait for the next change.
        machine.Active = false;
        Locales.Selected = new("fr");
        machine.Active = true;
        Assert.Equal(2, Shown(machine));
        Locales.Selected = new("ja");
        Assert.Equal(1, Shown(machine));
    }

    [Fact]
    public void ALocaleMachineWithNoStateAndNoDefaultSaysSo()
    {
        using var game = new Headless();
        Machine(game, new LocalizationStateMachine(), In("en"));
        // The exception comes out of the assignment itself, because the machine reacts while the
        // locale is being set.
        game.ExpectError("Failed to find state for ja locale. Machine",
            () => Assert.Throws<NotSupportedException>(() => Locales.Selected = new("ja")));
    }

    [Theory]
    [InlineData(Store.Amazon, 2)]
    [InlineData(Store.Huawei, 1)]
    public void AStoreMachineShowsItsStoreOrTheDefault(Store store, int expected)
    {
        using var run = new HostedRun(new() { Store = store });
        Store[] stores = [Store.AppStore, Store.GooglePlay, Store.Amazon];
        // Amazon is third in the list, so index 2 is its own state. Huawei is not listed and gets
        // the default, Google Play, at index 1.
        Component[] states = [.. stores.Select(each => new StoreSpecificState { Store = each })];
        Assert.Equal(expected, Shown(Machine(run, new StoreSpecificStateMachine { DefaultStore = Store.GooglePlay }, states)));
    }

    [Fact]
    public void TheFontComesBackFromVietnameseEvenAfterBeingHiddenInIt()
    {
        using var game = new Headless();
        var label = game.Show(_ => { }).Spawn(new Label { Font = Font.Regular });
        label.Node.Attach(new TextFieldFontLocalizer { FontsRegistry = new(Font.Default, new("Noto Sans")) });
        game.Step();
        Locales.Selected = new("vi");
        Assert.Equal("Noto Sans", label.Font.Family);

        // Hiding and showing the label while it wears the Vietnamese font must not make that font
        // the one to go back to.
        label.Node.Active = false;
        label.Node.Active = true;
        Locales.Selected = new("en");
        Assert.Equal(Font.Regular, label.Font);
    }

    static LocalizationState In(string code) => new() { Locale = new(code) };

    /// <summary>
    /// Throws unless exactly one child is active, so each use also checks that states exclude one
    /// another.
    /// </summary>
    static int Shown(Node machine) => machine.Children.Single(child => child.Active).SiblingIndex;

    /// <summary>
    /// Puts each marker on its own child together with a State, and makes the first the initial
    /// one. The chooser joins the same node as the StateMachine before the scene is shown, and two
    /// steps let the choice take effect. At least one marker is needed.
    /// </summary>
    static Node Machine(Headless game, Component chooser, params Component[] markers)
    {
        var machine = new Node("Machine");
        var states = markers.Select(marker => machine.Spawn(marker).Node.Attach(new State())).ToList();
        machine.Attach(new StateMachine { InitialState = states[0] });
        machine.Attach(chooser);
        game.Show(scene => scene.Add(machine));
        game.Step(2);
        return machine;
    }
}
