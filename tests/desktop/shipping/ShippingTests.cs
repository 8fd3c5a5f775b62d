using System.Reflection;
using System.Xml.Linq;
using Tools;

namespace Desktop.Tests;

public sealed class ShippingTests
{
    static readonly string[] Layered = ["Platform", "Config", "Shell", "Defense", "Ravenfold", "Castle", "EscapeLab", "Quillmarsh", "Content", "Tools", "Raylib-cs"];

    // Each assembly of the game, with the layers below it that it may use.
    public static TheoryData<string, string> Layers => new()
    {
        { "Platform", "" },
        { "Config", "" },
        { "Shell", "Platform Config" },
        { "Defense", "Platform Config Shell" },
        { "Ravenfold", "Platform Config Shell" },
        { "Castle", "Platform Config Shell" },
        { "EscapeLab", "Platform Config Shell" },
        { "Content", "Platform Config Shell Defense Ravenfold Castle EscapeLab" },
        { "Quillmarsh", "Platform Config Shell Defense Ravenfold Castle EscapeLab Raylib-cs" },
        { "Tools", "Platform Config Shell Defense Ravenfold Castle EscapeLab Quillmarsh Content" },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void Every_reference_between_the_layers_points_down(string assembly, string allowed)
    {
        var used = Assembly.Load(assembly).GetReferencedAssemblies().Select(reference => reference.Name).Intersect(Layered);

        Assert.Empty(used.Except(allowed.Split(' ')));
    }

    // The compiler leaves out a reference that no code uses yet, so the project files are held to the same order.
    [Theory]
    [MemberData(nameof(Layers))]
    public void Every_project_file_names_only_the_layers_below_it(string assembly, string allowed)
    {
        var named = GameProjects()[assembly].Intersect(Layered);

        Assert.Empty(named.Except(allowed.Split(' ')));
    }

    [Fact]
    public void Every_project_of_the_game_has_its_place_in_the_layers()
    {
        Assert.Equal(Layers.Select(row => (string)row[0]).Order(), GameProjects().Keys.Order());
    }

    [Fact]
    public void The_published_game_reaches_its_menu_from_another_directory_without_dotnet()
    {
        var program = Path.Combine(PublishCommand.Publish("linux-x64"), "Quillmarsh");
        using var game = new WindowedGame(
            program, environment: new() { ["PATH"] = "", ["DOTNET_ROOT"] = "/nowhere" }, settingsJson: WindowedMenu.ReturningPlayer);

        game.WaitForMenu();
        Assert.Equal(0, game.Close());
    }

    /// <summary>Each project outside the tests, by its assembly's name, with the projects and packages that it names.</summary>
    static Dictionary<string, string[]> GameProjects()
    {
        var files = Directory.EnumerateFiles(Repository.Root, "*.csproj", SearchOption.AllDirectories)
            .Where(file => Path.GetRelativePath(Repository.Root, file).Split(Path.DirectorySeparatorChar)[0] is not ("tests" or "artifacts"))
            .ToDictionary(Path.GetFullPath, file => XDocument.Load(file));
        string AssemblyOf(string file) => files[file].Descendants("AssemblyName").FirstOrDefault()?.Value ?? Path.GetFileNameWithoutExtension(file);

        // A reference that only orders the build, such as the baked content's, gives the assembly nothing to use.
        string NameOf(string file, XElement reference) => reference.Name.LocalName == "PackageReference"
            ? reference.Attribute("Include")!.Value
            : AssemblyOf(Path.GetFullPath(Path.Combine(Path.GetDirectoryName(file)!, reference.Attribute("Include")!.Value)));
        return files.Keys.ToDictionary(AssemblyOf, file => files[file].Descendants()
            .Where(element => element.Name.LocalName is "ProjectReference" or "PackageReference")
            .Where(reference => reference.Attribute("ReferenceOutputAssembly")?.Value != "false")
            .Select(reference => NameOf(file, reference))
            .ToArray());
    }
}
