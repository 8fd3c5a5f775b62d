using System.CommandLine;

namespace Tools;

/// <summary>One sub-command of <c>./dev</c>; deriving from this is all that it takes to be listed.</summary>
public abstract class DevCommand(string name, string description) : Command(name, description)
{
    static int Main(string[] arguments)
    {
        var root = new RootCommand("Tools for working on Quillmarsh.");
        foreach (var command in Repository.AllOf<DevCommand>())
        {
            command.SetAction(command.Run);
            root.Add(command);
        }
        return root.Parse(arguments).Invoke();
    }

    /// <summary>Does the work and gives the exit code.</summary>
    protected abstract int Run(ParseResult arguments);
}
