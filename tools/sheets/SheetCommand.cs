using System.CommandLine;

namespace Tools;

/// <summary>Draws contact sheets of one kind of asset.</summary>
public abstract class Sheet
{
    /// <summary>Writes pictures into <paramref name="folder"/> of the assets whose paths contain <paramref name="filter"/>.</summary>
    public abstract void Draw(string folder, string filter);
}

/// <summary>Draws every kind of contact sheet.</summary>
public sealed class SheetCommand : DevCommand
{
    readonly Argument<string> folder = new("DIR") { Description = "Where the pictures go." };
    readonly Option<string> only = new("--only") { Description = "Only assets whose path contains this.", DefaultValueFactory = _ => "" };

    public SheetCommand() : base("sheet", "Draw contact sheets of every model, picture and form.")
    {
        Add(folder);
        Add(only);
    }

    protected override int Run(ParseResult arguments)
    {
        var output = Directory.CreateDirectory(arguments.GetRequiredValue(folder)).FullName;
        foreach (var sheet in Repository.AllOf<Sheet>())
            sheet.Draw(output, arguments.GetRequiredValue(only));
        return 0;
    }
}
