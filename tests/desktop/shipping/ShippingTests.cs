using System.Reflection;
using Tools;

namespace Desktop.Tests;

public sealed class ShippingTests
{
    static readonly string[] Layered = ["Platform", "Config", "Shell", "Defense", "Ravenfold", "Castle", "EscapeLab", "Quillmarsh", "Content", "Tools", "Raylib-cs"];

    [Theory]
    [InlineData("Platform", "")]
    [InlineData("Config", "")]
    [InlineData("Shell", "Platform Config")]
    [InlineData("Defense", "Platform Config Shell")]
    [InlineData("Ravenfold", "Platform Config Shell")]
    [InlineData("Castle", "Platform Config Shell")]
    [InlineData("EscapeLab", "Platform Config Shell")]
    [InlineData("Content", "Platform Config Shell Defense Ravenfold Castle EscapeLab")]
    [InlineData("Quillmarsh", "Platform Config Shell Defense Ravenfold Castle EscapeLab Raylib-cs")]
    [InlineData("Tools", "Platform Config Shell Defense Ravenfold Castle EscapeLab Quillmarsh Content")]
    public void Every_reference_between_the_layers_points_down(string assembly, string allowed)
    {
        var used = Assembly.Load(assembly).GetReferencedAssemblies().Select(reference => reference.Name).Intersect(Layered);

        Assert.Empty(used.Except(allowed.Split(' ')));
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
}
