/*
 * Runs one bake from the command line and turns its outcome into an exit code: 0 when done, 1 when
 * sources failed, 2 for wrong arguments.
 */
using System.Diagnostics;

namespace Content;

internal static class Program
{
    static int Main(string[] arguments)
    {
        if (arguments is not [var sourceRoot, var outputRoot])
        {
            Console.Error.WriteLine("usage: Content SOURCE-FOLDER OUTPUT-FOLDER");
            return 2;
        }

        // Parallel.ForEach gathers what the sources throw into an AggregateException, so several
        // failures of one stage are reported together.
        try
        {
            var watch = Stopwatch.StartNew();
            var baked = new Baker(sourceRoot, outputRoot).Bake(Baker.AllSources());
            Console.WriteLine($"Baked {baked} content sources in {watch.Elapsed.TotalSeconds:F1} s.");
            return 0;
        }
        catch (AggregateException errors)
        {
            // One line each, in the form that the build shows as an error.
            foreach (var error in errors.Flatten().InnerExceptions)
                Console.Error.WriteLine($"content: error BAKE: {error.ToString().ReplaceLineEndings(" ")}");
            return 1;
        }
    }
}
