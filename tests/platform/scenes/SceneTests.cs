/*
 * Checks the life of behaviours, the loading of scenes and templates from JSON, routines, and what
 * a frame does when a callback fails. The tests write assets into a `ScratchRun` where they need
 * them, move time on with `run.Frames`, and read what `Probe` recorded. Loading finishes during a
 * frame, so results are looked at only after one has run.
 */
namespace Platform.Tests;

public sealed class SceneTests : IDisposable
{
    /// <summary>
    /// "Knob" means the first object of that name and "Knob#2" the second, so `Friends` holds child
    /// 0 and `Friend` child 1.
    /// </summary>
    const string Door = """
        { "name": "Door", "components": [{ "$type": "Platform.Tests.SceneTests+Probe", "Friend": "Knob#2", "Friends": ["Knob"], "secret": 7 }],
          "children": [{ "name": "Knob" }, { "name": "Knob", "position": [0, 0, 1] }] }
        """;

    /// <summary>
    /// xUnit creates the class anew for each test, so no two tests share a run.
    /// </summary>
    readonly ScratchRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_behaviour_hears_of_its_life_in_order()
    {
        var parent = SceneObject.Create("Parent");
        parent.Active = false;
        var probe = SceneObject.Create("Child", parent).Add<Probe>();
        run.Frames(1);
        // Beneath an inactive parent not even the wake call is made.
        Assert.Empty(probe.Calls);

        parent.Active = true;
        // One frame that lasts two fixed steps, hence one update, two fixed updates and one late
        // update in the expected text.
        run.Frames(1, 2 * Clock.FixedStep);
        probe.Enabled = false;
        run.Frames(1);
        probe.Enabled = true;
        // The probe was enabled again just before, so destroying its parent brings a second
        // disable ahead of the destroy call.
        parent.Destroy();
        run.Frames(1);

        Assert.Equal("wake enable start update fixed fixed late disable enable disable destroy", string.Join(' ', probe.Calls));
    }

    [Fact]
    public void An_instance_refers_to_its_own_parts_and_goes_with_the_scene()
    {
        run.Write("Assets/Door.prefab", Door);
        var scene = Scenes.LoadAsync(run.Write("Assets/Hall.scene", """
            { "children": [{ "template": "Assets/Door.prefab", "name": "Front", "position": [5, 0, 0], "rotation": [0, 90, 0] }] }
            """));
        Assert.False(scene.IsLoaded);
        run.Frames(1);
        var front = Scenes.Find("Front")!.Get<Probe>();
        var copy = front.Object.Instantiate().Get<Probe>();

        // The second knob is at (0, 0, 1) in the door; a yaw of 90 degrees makes that (1, 0, 0),
        // and the door stands at x 5.
        Assert.True(Vector3.Distance(new Vector3(6, 0, 0), front.Friend!.Position) < 1e-5f);
        // A copy's references must lead to its own children, not to those of `front`.
        Assert.Same(copy.Object.Children[1], copy.Friend);
        Assert.Same(copy.Object.Children[0], Assert.Single(copy.Friends));
        Assert.Equal(7, copy.Secret);
        // The template's own probe has heard nothing: loading and copying it do not wake it.
        Assert.Empty(Assets.Load<Template>("Assets/Door.prefab").Root.Get<Probe>().Calls);

        Scenes.Unload(scene);
        // The copy was made at run time, yet it belongs to the scene of its source and goes with
        // it.
        Assert.True(copy.IsDestroyed);
        Assert.Empty(Scenes.AllObjects(includeInactive: true));
    }

    /// <summary>
    /// Each row replaces one piece of `Door`. The last cuts off the closing brackets, so the reason
    /// is the JSON reader's own message, which names a LineNumber.
    /// </summary>
    [Theory]
    [InlineData("SceneTests+Probe", "Nothing", "Door: unknown component \"Platform.Tests.Nothing\"")]
    [InlineData("secret", "riddle", "Door:Probe.riddle: unknown field")]
    [InlineData("7", "\"seven\"", "Door:Probe.secret: expected Int32")]
    [InlineData("Knob#2", "Knob#3", "Door:Probe.Friend: there is no object")]
    [InlineData("Knob#2", "Assets/Gone.prefab", "Door:Probe.Friend: Assets/Gone.prefab: the file does not exist")]
    [InlineData("Knob#2", "Assets/../../etc/passwd", "outside the asset folder")]
    [InlineData("] }] }", "", "LineNumber")]
    public void A_damaged_template_reaches_the_failure_callback_with_its_file_and_field(string from, string to, string expected)
    {
        AssetException? failure = null;
        Assets.LoadAsync<Template>(run.Write("Assets/Door.prefab", Door.Replace(from, to)), _ => Assert.Fail(), error => failure = error);
        run.Frames(1);

        // The path is that of the template being loaded, even in the row where the missing file is
        // another one; that file is named in the reason.
        Assert.Equal("Assets/Door.prefab", failure?.Path);
        Assert.Contains(expected, failure!.Reason);
    }

    [Fact]
    public void Routines_wait_on_their_own_clock_and_end_when_their_object_is_hidden()
    {
        var probe = SceneObject.Create("Owner").Add<Probe>();
        List<string> done = [];
        probe.After(0.25f, () => done.Add("game"));
        probe.StartRoutine(Waiting());
        Time.Scale = 0f;
        run.Frames(5);
        // At time scale 0 the real-time wait ends, while the 0.25 s of game time do not pass.
        Assert.Equal(["begun", "real"], done);

        Time.Scale = 1f;
        run.Frames(3);
        probe.After(0.1f, () => done.Add("too late"));
        // Hiding ends the waiting call for good: showing the object again below does not bring it
        // back.
        probe.Object.Active = false;
        // On an inactive object nothing is scheduled and the result is null.
        Assert.Null(probe.After(0f, () => done.Add("never")));
        probe.Object.Active = true;
        run.Frames(5);
        Assert.Equal(["begun", "real", "game"], done);

        IEnumerable<Wait> Waiting()
        {
            done.Add("begun");
            yield return Wait.RealSeconds(0.25f);
            done.Add("real");
        }
    }

    [Fact]
    public void An_error_in_one_callback_is_logged_and_the_frame_goes_on()
    {
        SceneObject.Create("Broken").Add<Probe>().Throws = true;
        var sound = SceneObject.Create("Sound").Add<Probe>();
        run.Frames(1, seconds: 30f);

        Assert.Contains("update", sound.Calls);
        Assert.Contains(nameof(Probe), Assert.Single(run.Host.Errors.Messages));
        // A frame of 30 s moves game time on by no more than the longest frame allowed.
        Assert.Equal(Clock.LongestFrame, Time.Now, 1e-6);
    }

    public sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = [];
        public SceneObject? Friend;
        public List<SceneObject> Friends = [];
        public bool Throws;
        /// <summary>
        /// A private field needs the attribute to be filled from JSON, under its own name; the
        /// public ones above do without.
        /// </summary>
        [Serialized] int secret;

        public int Secret => secret;

        protected override void OnWake() => Calls.Add("wake");
        protected override void OnEnable() => Calls.Add("enable");
        protected override void OnStart() => Calls.Add("start");
        /// <summary>
        /// The throw comes before `Add` runs, so a failing probe records no update.
        /// </summary>
        protected override void OnUpdate() => Calls.Add(Throws ? throw new InvalidOperationException() : "update");
        protected override void OnFixedUpdate() => Calls.Add("fixed");
        protected override void OnLateUpdate() => Calls.Add("late");
        protected override void OnDisable() => Calls.Add("disable");
        protected override void OnDestroy() => Calls.Add("destroy");
    }
}
