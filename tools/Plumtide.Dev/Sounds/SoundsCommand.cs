/*
 * Brings the rendered sounds into line with their source texts. Run gathers the recipes, renders
 * the outdated ones in parallel, measures them, and then deletes stamped files that no recipe
 * claims. Any fault makes the exit code 1.
 */
namespace Plumtide.Dev.Sounds;

sealed class SoundsCommand : ICommand
{
    public string Usage => "sounds [--all]";
    public string Summary => "Renders and measures the sounds whose text has changed; --all measures the rest too.";

    public int Run(Arguments arguments)
    {
        var measureAll = arguments.Flag("--all");
        // Relative to the current directory, so the command must be started where src/Plumtide
        // lies.
        var root = Path.GetFullPath(Path.Combine("src", "Plumtide"));
        List<Recipe> recipes;
        try
        {
            recipes = Recipe.FindAll(root);
        }
        catch (RecipeException error)
        {
            // Stopping here matters: with an incomplete list of recipes, good sounds would count
            // as strays and be deleted.
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        // Fixed as a list before rendering, because IsRendered changes once a file is made.
        var chosen = recipes.Where(recipe => measureAll || !recipe.IsRendered).ToList();
        var failed = 0;
        Parallel.ForEach(chosen, new() { MaxDegreeOfParallelism = Environment.ProcessorCount }, recipe =>
        {
            var (figures, fault) = Make(recipe);
            var verdict = fault is null ? figures : $"{figures}  FAULT: {fault}";
            Console.WriteLine($"{Path.GetRelativePath(root, recipe.Output),-52} {verdict}");
            // Recipes run on several threads, so a plain increment could lose counts.
            if (fault is not null)
                Interlocked.Increment(ref failed);
        });

        foreach (var stray in Strays(root, recipes))
        {
            File.Delete(stray);
            Console.WriteLine($"{Path.GetRelativePath(root, stray),-52} removed");
        }

        Console.WriteLine($"{recipes.Count} sounds, {chosen.Count} measured, {failed} faulty");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Rendered files whose line or tune has been deleted.</summary>
    public static string[] Strays(string root, IEnumerable<Recipe> recipes) =>
    [
        .. Directory.GetFiles(root, "*.ogg", SearchOption.AllDirectories)
            .Except(recipes.Select(recipe => recipe.Output))
            .Where(Recipe.IsStamped),
    ];

    /// <summary>
    /// A RecipeException becomes this sound's fault, and the others carry on.
    /// </summary>
    static (string Figures, string? Fault) Make(Recipe recipe)
    {
        try
        {
            if (!recipe.IsRendered)
                recipe.Render();
            return recipe.Measure();
        }
        catch (RecipeException error)
        {
            return ("", error.Message);
        }
    }
}
