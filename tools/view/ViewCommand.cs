/*
 * Finds the one baked asset that the argument names, loads it into a Host inside a window, lets
 * the asked time pass and saves a screenshot. The order in Run matters: the host must exist before
 * the screen size is set and the asset loaded, and a camera is added only after loading, when it
 * is known whether the scene has one. The last line of output gives the draw calls, triangles and
 * errors for scripts to read.
 */
using System.CommandLine;

namespace Tools;

/// <summary>Takes a picture of a scene, template or model with the game's own renderer.</summary>
public sealed class ViewCommand : DevCommand
{
    readonly Argument<string> asset = new("ASSET") { Description = "The path of a scene, template or model, or the end of it." };
    readonly Argument<string> file = new("OUT") { Description = "The PNG file to write." };
    readonly Option<float> after = new("--after") { Description = "Seconds to let pass first." };
    /// <summary>
    /// Null means that the option was not given, which Run uses to decide between the scene's
    /// camera and a new one.
    /// </summary>
    readonly Option<Vector3?> from =
        new("--from") { Description = "x,y,z of a camera to use instead of the scene's.", CustomParser = Point };
    readonly Option<Vector3?> at = new("--at") { Description = "x,y,z that this camera looks at.", CustomParser = Point };
    readonly Option<float> fieldOfView = new("--fov") { Description = "Its vertical angle.", DefaultValueFactory = _ => 45f };
    readonly Option<int> width = new("--width") { DefaultValueFactory = _ => 1280 };
    readonly Option<int> height = new("--height") { DefaultValueFactory = _ => 720 };

    public ViewCommand() : base("view", "Draw a scene, template or model into a PNG file.")
    {
        Add(asset);
        Add(file);
        foreach (var option in (Option[])[after, from, at, fieldOfView, width, height])
            Add(option);
    }

    protected override int Run(ParseResult arguments)
    {
        var wanted = arguments.GetRequiredValue(asset);
        // The added slashes make the match start at a whole path part: "knight.glb" finds
        // "units/knight.glb" but not "blackknight.glb". Case counts.
        var paths = Repository.AssetPaths().Where(path => $"/{path}".EndsWith($"/{wanted}", StringComparison.Ordinal)).ToList();
        // Both no match and several end here with code 2, and the message lists the matches so
        // that the user can lengthen the name.
        if (paths is not [var path])
        {
            Console.Error.WriteLine($"\"{wanted}\" must name one baked file, and names {paths.Count}. {string.Join(" ", paths)}");
            return 2;
        }

        return Viewing.InWindow(arguments.GetValue(width), arguments.GetValue(height), window =>
        {
            using var host = new Host(new HostOptions { ContentRoot = Repository.ContentRoot });
            Screen.Size = window.Size;
            Viewing.Load(host, path);
            // A given --from wins over the scene's camera; --at and --fov count only when a camera
            // is added here.
            if (Scenes.Find<Camera>() is null || arguments.GetValue(from) is not null)
                Viewing.AddCamera(arguments.GetValue(from), arguments.GetValue(at), arguments.GetValue(fieldOfView));
            Viewing.Run(host, arguments.GetValue(after));

            window.Draw(host);
            window.SaveScreenshot(arguments.GetRequiredValue(file));
            // Errors of the game are printed and counted but leave the exit code at 0, so a caller
            // must read the errors field.
            foreach (var error in host.Errors.Messages)
                Console.Error.WriteLine(error);
            Console.WriteLine($"asset={path} draw_calls={window.DrawCalls} triangles={window.Triangles} errors={host.Errors.Count}");
            return 0;
        });
    }

    static Vector3? Point(System.CommandLine.Parsing.ArgumentResult result)
    {
        // Needs exactly three parts that all parse: "1,2,3" gives a point, while "1,2" and "1,2,x"
        // fall through to the error.
        if (result.Tokens[0].Value.Split(',') is [var first, var second, var third]
            && float.TryParse(first, out var x) && float.TryParse(second, out var y) && float.TryParse(third, out var z))
            return new Vector3(x, y, z);
        // The added error makes the parse fail, so the null below does not reach Run as a missing
        // option.
        result.AddError("A point is three numbers with commas between them.");
        return null;
    }
}
