using System.Reflection;
using System.Text.Json;

namespace Platform;

/// <summary>
/// A behaviour graph read from JSON: its blackboard variables, the channels that it listens to and its tree of nodes. Each
/// agent builds its own copy, since nodes keep state.
/// </summary>
public sealed class BehaviourGraph : Asset
{
    byte[] bytes = [];

    /// <summary>A copy of the graph for one agent, its variables bound.</summary>
    /// <exception cref="InvalidDataException">The graph names a node, field or variable that does not exist.</exception>
    public GraphCopy Build()
    {
        using var document = JsonDocument.Parse(bytes, DataReader.Syntax);
        var text = new DataReader().Read<GraphText>(document.RootElement, Path);
        var blackboard = new Blackboard();
        foreach (var variable in text.Variables)
            blackboard.Add(variable);

        var nodes = new List<GraphNode>();
        Collect(text.Root, nodes);
        foreach (var node in nodes)
            Bind(node, blackboard);
        foreach (var listener in text.Listeners)
        {
            if (blackboard.Find(listener.Channel) is not ChannelVariable)
                throw new InvalidDataException($"{Path}: \"{listener.Channel}\" is not a channel of the graph");
            foreach (var written in listener.Writes.Where(name => blackboard.Find(name) is null))
                throw new InvalidDataException($"{Path}: the listener writes \"{written}\", which the graph lacks");
        }
        return new GraphCopy(text.Root, nodes, blackboard, text.Listeners);
    }

    protected override void Read(byte[] bytes)
    {
        this.bytes = bytes;
        Build();
    }

    static void Collect(GraphNode node, List<GraphNode> into)
    {
        into.Add(node);
        foreach (var child in node.Children)
            Collect(child, into);
    }

    void Bind(GraphNode node, Blackboard blackboard)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public;
        foreach (var property in node.GetType().GetProperties(Public).Where(each => each.PropertyType.IsAssignableTo(typeof(BlackboardVariable))))
        {
            if (property.GetValue(node) is not BlackboardVariable { Name: not "" } given)
                continue;
            var shared = blackboard.Find(given.Name);
            if (shared is null || !shared.GetType().IsAssignableTo(property.PropertyType))
                throw new InvalidDataException($"{Path}: {node.GetType().Name}.{property.Name} needs a {property.PropertyType.Name} \"{given.Name}\"");
            property.SetValue(node, shared);
        }
    }

    sealed class GraphText
    {
        public BlackboardVariable[] Variables = [];
        public GraphListener[] Listeners = [];
        public GraphNode Root = null!;
    }
}

/// <summary>Writes what a channel says into variables and, if asked, starts the graph again from its root.</summary>
public sealed class GraphListener
{
    public string Channel { get; set; } = "";

    public string[] Writes { get; set; } = [];

    public bool Restarts { get; set; }
}

/// <summary>One agent's nodes and variables.</summary>
public sealed record GraphCopy(GraphNode Root, IReadOnlyList<GraphNode> Nodes, Blackboard Blackboard, IReadOnlyList<GraphListener> Listeners);
