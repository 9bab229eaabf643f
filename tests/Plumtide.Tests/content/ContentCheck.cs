/*
 * Compares names with content: string keys, letters, files, animations and skins, gathered from
 * the tables, the source text and the components of built screens. Most checks are queries that
 * yield one line per fault and are lazily run by Report, which fails with the joined list. Failure
 * turns an exception from a load into such a line. Source text and sounds are found by climbing
 * from the test binaries to the repository.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Plumtide.Dev.Sounds;
using Vantolo.App.Localization;
using Vantolo.Ludra.Core.KeylodeAssets;
using Vantolo.Plumtide;

namespace Plumtide.Tests;

/// <summary>Whatever the game asks for by name is there, in every language. Each test lists all that is wrong at once.</summary>
public class ContentCheck
{
    /// <summary>
    /// Set up once for the class; if no repository is found, the exception stops all its tests.
    /// </summary>
    static readonly string source = Path.Combine(RepositoryRoot(), "src", "Plumtide");
    static readonly Locale[] locales = [.. LocalizationSetup.Available.RuntimeEnabledLocales()];

    public static TheoryData<string> Shots => [.. Shot.All.Select(shot => shot.Name)];

    /// <summary>Where a language is not written in Latin letters, English words are a copy left untranslated.</summary>
    [Fact]
    public void EveryStringIsTranslatedIntoEveryLocaleWithTheSamePlaceholders() => Report(
        from key in StringTable.Keys
        let english = StringTable.Get(key, Locale.English)
        from locale in locales
        let text = StringTable.Find(key, locale)
        where string.IsNullOrWhiteSpace(text) || !Placeholders(text).SetEquals(Placeholders(english))
            || (text == english && HasLatinLetters(english) && !HasLatinLetters(locale.Culture.NativeName))
        select $"{key} in {locale}: {text ?? "missing"}");

    /// <summary>
    /// Goes by runes, so a character made of two UTF-16 units is checked as one. Line breaks need
    /// no glyph. The locale's code goes into the question as well, so a letter is checked
    /// separately for each language that uses it.
    /// </summary>
    [Fact]
    public void EveryLetterHasAGlyph() => Report(
        from locale in locales
        from letter in StringTable.Keys.SelectMany(key => StringTable.Get(key, locale).EnumerateRunes().ToArray()).Distinct()
        where letter.Value != '\n' && !Font.Default.CanShow(letter.Value, locale.Code)
        select $"'{letter}' (U+{letter.Value:X4}) in {locale}");

    [Fact]
    public void EveryPictureAndRigLoads()
    {
        using var game = new Headless();
        // A rig that others include may be only half of one.
        var included = Content.Keys(".rig")
            .SelectMany(key => Literals(Content.ReadText(key, ".rig"), @"(?m)^include \S*?([\w-]+)\s"))
            .ToHashSet();
        // Includes are compared by file name alone: the pattern keeps the last part of the path,
        // so parts/wing counts as wing.
        var rigs = Content.Keys(".rig").Where(key => !included.Contains(Path.GetFileName(key)));
        Report([
            .. Content.Keys(".svg").Select(key => Failure(key, () => Picture.Load(key))),
            .. rigs.Select(key => Failure(key, () => RigData.Load(key))),
        ]);
    }

    [Fact]
    public void EverySoundIsRenderedFromItsCurrentTextAndIsClean()
    {
        // A recipe that is not rendered gets the advice to run the command and is not measured.
        // Strays looks the other way, for files that no recipe accounts for.
        var recipes = Recipe.FindAll(source);
        Report([
            .. from recipe in recipes.AsParallel()
               let fault = recipe.IsRendered ? recipe.Measure().Fault : "run ./dev sounds"
               where fault is not null
               select $"{recipe.Output}: {fault}",
            .. SoundsCommand.Strays(source, recipes).Select(path => $"{path}: no text asks for it"),
        ]);
    }

    /// <summary>
    /// Picks the concrete types that inherit In from LocalizedAsset&lt;&gt;. Type names are
    /// compared because the declaring type is a constructed generic, which never equals the open
    /// one. Each type needs a parameterless constructor, and In is called for each locale just to
    /// see whether it throws.
    /// </summary>
    [Fact]
    public void EveryVoiceTableIsCompleteInEveryLocale() => Report(
        from type in typeof(Game).Assembly.GetTypes()
        where !type.IsAbstract && type.GetMethod("In")?.DeclaringType?.Name == typeof(LocalizedAsset<>).Name
        from locale in locales
        select Failure($"{type.Name} in {locale}", () => type.GetMethod("In")!.Invoke(Activator.CreateInstance(type), [locale])));

    /// <summary>Catches a slip in a branch that no test takes. Names made at run time are left to the screens.</summary>
    [Fact]
    public void EveryNameWrittenInTheCodeExists()
    {
        using var game = new Headless();
        string[] files = [.. new[] { ".svg", ".rig", ".ogg" }.SelectMany(Content.Keys)];
        // The first parts of real keys go into the patterns below, so a quoted text is taken for a
        // file or string key only if it starts like one.
        var folders = string.Join('|', files.Select(key => key.Split('/')[0]).Distinct());
        var subjects = string.Join('|', StringTable.Keys.Select(key => key.Split('.')[0]).Distinct());
        // Rigs that cannot be loaded alone are left out, so they do not break this test. A name
        // then passes if at least one remaining rig has it, as the source does not say which rig
        // is meant.
        var rigs = Content.Keys(".rig").Where(key => Failure(key, () => RigData.Load(key)) is null).Select(RigData.Load).ToList();
        (string Kind, string Pattern, Func<string, bool> Exists)[] names =
        [
            ("file", $@"""((?:{folders})/[\w/-]+)(?:#[\w-]+)?""", name => files.Any(key => key.StartsWith(name))),
            ("string", $@"""((?:{subjects})\.[a-z0-9.-]*[a-z0-9])""", StringTable.Keys.Contains),
            ("animation", @"\.(?:Play|Queue)\(\w+, ""([^""]+)""[,)]", name => rigs.Any(rig => rig.Animations.ContainsKey(name))),
            ("skin", @"\.(?:Wear|Skin)\(""([^""]+)""[,)]", name => rigs.Any(rig => rig.Skins.ContainsKey(name))),
            ("event", @"\.WaitForEvent\(""([^""]+)""[,)]", name => rigs.Any(rig => rig.HasEvent(name))),
        ];

        // Lines that are wholly comment are blanked first, so names mentioned there are not
        // checked. File names match by prefix, because the code writes them without extension, and
        // a part after # is dropped.
        Report(
            from path in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            let code = Regex.Replace(File.ReadAllText(path), @"(?m)^\s*//.*", "")
            from kind in names
            from name in Literals(code, kind.Pattern)
            where !kind.Exists(name)
            select $"{Path.GetFileName(path)}: no {kind.Kind} '{name}'");
    }

    /// <summary>Building a screen loads its pictures. What its components only name, for later, is looked up here.</summary>
    [Theory]
    [MemberData(nameof(Shots))]
    public void EverythingThatAScreenNamesExists(string name)
    {
        // The shot adjusts the settings before the driver is made, and arranges the screen
        // afterwards.
        var shot = Shot.Find(name)!;
        using var game = new GameDriver(shot.Adjust(new()));
        shot.Arrange(game);
        RigData[] rigs = [.. Scenes.FindAll<Rig>(includeInactive: true).Select(rig => rig.Data)];

        // Reads the writable properties of active and inactive components alike. Enums name no
        // content, and indexers cannot be read without an argument.
        Report(
            from component in Scenes.FindAll<Component>(includeInactive: true)
            from property in component.GetType().GetProperties()
            where property.CanWrite && !property.PropertyType.IsEnum && property.GetIndexParameters() is []
            from value in Values(property, component)
            where !Exists(property.Name, value, rigs)
            select $"{component}.{property.Name}: no '{(value as LocalizedString)?.Key ?? value}'");
    }

    /// <summary>
    /// The order of the cases matters: an empty name, or a screen without rigs, passes before the
    /// property's name is considered. Otherwise the ending decides, so a string in IdleAnimation or
    /// AnimationNames must be an animation in some rig of the screen. Null and other values pass.
    /// </summary>
    static bool Exists(string property, object? value, RigData[] rigs) => value switch
    {
        LocalizedString text => StringTable.Keys.Contains(text.Key),
        AudioClipAssetReference clip => AudioClip.Exists(clip.Key),
        string name when name == "" || rigs is [] => true,
        string name when Regex.IsMatch(property, "Animation(Name)?s?$") => rigs.Any(rig => rig.Animations.ContainsKey(name)),
        string name when Regex.IsMatch(property, "Skin(Name)?s?$") => rigs.Any(rig => rig.Skins.ContainsKey(name)),
        string name when property == "EventName" => rigs.Any(rig => rig.HasEvent(name)),
        _ => true,
    };

    /// <summary>
    /// Lists are checked element by element and anything else as a single value. A null comes
    /// through as one null, which Exists accepts.
    /// </summary>
    static IEnumerable<object?> Values(PropertyInfo property, Component component) => property.GetValue(component) switch
    {
        IList list => list.Cast<object?>(),
        var value => [value],
    };

    /// <summary>
    /// Plain a to z only. Deutsch has such letters and русский has none, so an English word left as
    /// it is passes in German but counts as untranslated in Russian.
    /// </summary>
    static bool HasLatinLetters(string text) => Regex.IsMatch(text, "[a-zA-Z]");

    /// <summary>
    /// A set, so a translation may reorder or repeat placeholders but not drop or add one.
    /// </summary>
    static HashSet<string> Placeholders(string text) =>
        [.. LocalizedString.Placeholder.Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Returns the first group of each match, so a pattern must put the wanted name in its first
    /// parentheses.
    /// </summary>
    static IEnumerable<string> Literals(string text, string pattern) =>
        Regex.Matches(text, pattern).Select(match => match.Groups[1].Value);

    /// <summary>
    /// Gives null when the load succeeds. The innermost exception is quoted, because a call made
    /// through reflection wraps the real error in one that says little.
    /// </summary>
    static string? Failure(string subject, Action load) =>
        Record.Exception(load) is { } error ? $"{subject}: {error.GetBaseException().Message}" : null;

    /// <summary>
    /// Nulls stand for success and are dropped, and repeated lines are merged. Lazy queries run
    /// here, so it must be called while the game they read from is still alive.
    /// </summary>
    static void Report(IEnumerable<string?> faults)
    {
        var report = string.Join('\n', faults.OfType<string>().Distinct());
        Assert.True(report == "", report);
    }

    static string RepositoryRoot()
    {
        var folder = AppContext.BaseDirectory;
        // The base directory ends in a separator, so the first step merely strips that. Above the
        // root GetDirectoryName returns null, which ends the climb with an exception.
        while (!File.Exists(Path.Combine(folder, "Plumtide.slnx")))
            folder = Path.GetDirectoryName(folder) ?? throw new DirectoryNotFoundException("No repository above the tests.");
        return folder;
    }
}
