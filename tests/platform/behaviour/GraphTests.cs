/*
 * Runs behaviour graphs written as JSON on agents in a scratch host and reads the results from
 * each agent's blackboard. The graphs name the nested types below, so the loader, the blackboard
 * and the event channel are tested with types from outside the platform. Count_Up leaves a trace
 * in the Count variable each time it starts, which shows which branch ran and how often. Bell
 * carries a bool from a test into the variables its listener writes, then restarts the graph.
 */
namespace Platform.Tests;

public sealed class GraphTests : IDisposable
{
    // A guard that asks about a shared flag, a wait, and a step that counts; the channel writes the flag and starts again.
    const string Graph = """
        {
          "Variables": [
            { "$type": "Platform.BoolVariable", "Name": "Alarm" },
            { "$type": "Platform.IntVariable", "Name": "Count" },
            { "$type": "Platform.ChannelVariable", "Name": "Bell", "Channel": "Platform.Tests.GraphTests+Bell" }
          ],
          "Listeners": [{ "Channel": "Bell", "Writes": ["Alarm"], "Restarts": true }],
          "Root": { "$type": "Platform.Priority", "Branches": [
            { "If": [{ "$type": "Platform.VariableIs", "Variable": "Alarm", "Value": "true" }],
              "Do": { "$type": "Platform.Sequence", "Steps": [
                { "$type": "Platform.Tests.GraphTests+Count_Up", "Count": { "Name": "Count" }, "By": { "Value": 10 } },
                { "$type": "Platform.SetVariable", "Variable": "Alarm", "Value": "false" } ] } },
            { "If": [],
              "Do": { "$type": "Platform.Sequence", "Steps": [
                { "$type": "Platform.WaitAction", "Seconds": { "Value": 0.25 } },
                { "$type": "Platform.Tests.GraphTests+Count_Up", "Count": { "Name": "Count" }, "By": { "Value": 1 } } ] } } ] }
        }
        """;

    readonly ScratchRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Branches_take_turns_by_priority_and_share_the_blackboard()
    {
        var agent = Agent(Graph);
        run.Frames(8);
        // The waiting branch has gone round twice, adding 1 after each wait of 0.25 seconds.
        Assert.Equal(2, Count(agent));

        Assert.IsType<Bell>(agent.Blackboard.Find("Bell")!.BoxedValue).Ring(true);
        run.Frames(1);
        // Ringing set Alarm and restarted the graph, so a single frame was enough for the first
        // branch to add 10 to the 2.
        Assert.Equal(12, Count(agent));
        Assert.False(agent.Blackboard.TryGetValue<bool>("Alarm", out var alarm) && alarm);
    }

    [Fact]
    public void Each_agent_has_its_own_nodes_and_variables()
    {
        var (first, second) = (Agent(Graph), Agent(Graph));
        run.Frames(5);
        second.Enabled = false;
        run.Frames(4);
        // The second agent stopped at the 1 it had after five frames, while the first went on to
        // 2.
        Assert.Equal((2, 1), (Count(first), Count(second)));
    }

    /// <summary>
    /// Each row breaks one kind of reference: a variable used by a step, a variable a listener
    /// writes, and a node type. The first text occurs in both Count_Up steps, and both are changed.
    /// </summary>
    [Theory]
    [InlineData("\"Name\": \"Count\" }, \"By\"", "\"Name\": \"Missing\" }, \"By\"", "Missing")]
    [InlineData("\"Writes\": [\"Alarm\"]", "\"Writes\": [\"Siren\"]", "Siren")]
    [InlineData("Platform.WaitAction", "Platform.Nap", "Platform.Nap")]
    public void A_graph_that_names_what_it_lacks_fails_to_load_and_says_what(string right, string wrong, string named)
    {
        var error = Assert.Throws<AssetException>(() => Asset.FromBytes<BehaviourGraph>("Bad.graph", System.Text.Encoding.UTF8.GetBytes(Graph.Replace(right, wrong))));
        Assert.Contains(named, error.Message);
        Assert.Contains("Bad.graph", error.Message);
    }

    [Fact]
    public void A_guard_on_a_state_tells_the_states_apart_and_once_warm_allocates_nothing()
    {
        var agent = Agent("""
            {
              "Variables": [
                { "$type": "Platform.Tests.GraphTests+MoodVariable", "Name": "Mood" },
                { "$type": "Platform.IntVariable", "Name": "Count" }
              ],
              "Root": { "$type": "Platform.Priority", "Branches": [
                { "If": [{ "$type": "Platform.VariableIs", "Variable": "Mood", "Value": "Angry" }],
                  "Do": { "$type": "Platform.Tests.GraphTests+Count_Up", "Count": { "Name": "Count" } } } ] }
            }
            """);
        run.Frames(5);
        // Mood starts as Calm, the zero value of the enum, so the guard holds the only branch
        // back.
        Assert.Equal(0, Count(agent));

        // Assigned through a boxed value, which allocates, and therefore done before the
        // measurement starts.
        agent.Blackboard.Find("Mood")!.BoxedValue = Mood.Angry;
        // Warm-up: whatever is allocated on the first passes through the branch falls outside the
        // measured 50 frames.
        run.Frames(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        run.Frames(50);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One step per frame: 5 warm-up frames and 50 measured ones, each adding the default By of
        // 1.
        Assert.Equal(55, Count(agent));
    }

    BehaviourGraphAgent Agent(string text)
    {
        var graph = Asset.FromBytes<BehaviourGraph>("Test.graph", System.Text.Encoding.UTF8.GetBytes(text));
        return SceneObject.Create("Agent").Add(new BehaviourGraphAgent { Graph = graph });
    }

    /// <summary>
    /// The -1 sets a graph without an int named Count apart from one whose count is still 0.
    /// </summary>
    static int Count(BehaviourGraphAgent agent) => agent.Blackboard.TryGetValue<int>("Count", out var count) ? count : -1;

    /// <summary>Adds to a shared number.</summary>
    public sealed class Count_Up : GraphAction
    {
        public IntVariable Count { get; set; } = new();

        public IntVariable By { get; set; } = new(1);

        protected override NodeStatus OnStart()
        {
            // Count is bound by name to the blackboard's variable, so the sum is visible outside
            // the node, while By usually holds a literal from the JSON.
            Count.Value += By.Value;
            return NodeStatus.Success;
        }
    }

    public enum Mood
    {
        Calm,
        Angry,
    }

    /// <summary>Holds a mood.</summary>
    public sealed class MoodVariable : BlackboardVariable<Mood>;

    /// <summary>Tells a bool.</summary>
    public sealed class Bell : EventChannel
    {
        readonly List<Action<bool>> handlers = [];

        /// <summary>
        /// Iterates over a copy, since a handler may restart a graph and so add or remove
        /// listeners, and List.ForEach throws when its list changes underway.
        /// </summary>
        public void Ring(bool value) => handlers.ToList().ForEach(handler => handler(value));

        public override void SendEventMessage(IReadOnlyList<BlackboardVariable> messageData) => Ring((bool)messageData[0].BoxedValue!);

        /// <summary>
        /// The variables arrive in the order of the listener's Writes, so the first one has to
        /// accept a bool. It is written before the callback, so that the restarted graph already
        /// sees the new value.
        /// </summary>
        public override Delegate CreateEventHandler(IReadOnlyList<BlackboardVariable> vars, Action callback) => (Action<bool>)(value =>
        {
            vars[0].BoxedValue = value;
            callback();
        });

        public override void RegisterListener(Delegate del) => handlers.Add((Action<bool>)del);

        /// <summary>
        /// Each call of CreateEventHandler gives a delegate with its own closure, so removal works
        /// with the very delegate that was registered.
        /// </summary>
        public override void UnregisterListener(Delegate del) => handlers.Remove((Action<bool>)del);
    }
}
