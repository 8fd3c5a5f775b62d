/*
 * Tests AnimationPlayer alone, without a scene or host, on the Puppet's model and controller. Play
 * advances the player by a span cut into equal steps, writes the pose and gathers the events in
 * heard and states, which the tests then compare with worked-out times and bone positions.
 */
namespace Platform.Tests.Animation;

public sealed class AnimationPlayerTests
{
    readonly AnimationPlayer player = new(Puppet.Controller(), Puppet.Model);
    readonly SkeletonPose pose = new(Puppet.Model.Skeleton!);
    readonly List<int> heard = [];
    readonly List<StateEvent> states = [];

    float HipHeight => pose.Bones[0].Position.Y;

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(17)]
    [InlineData(1000)]
    public void EachEventComesOnceAPassAtAnyFrameRate(int steps)
    {
        player.SetFloat("Pace", 2f);
        player.Trigger("Strike");

        // The same 3.2 s as one huge step or as a thousand of 3.2 ms must give the same events.
        Play(3.2f, steps);

        // The strike gives way at 0.9 s, its last event falls inside the fade, and 2.3 s of walking take five steps.
        Assert.Equal(
            [Puppet.Step, Puppet.Step, Puppet.Step, Puppet.Step, Puppet.Step, Puppet.Blow, Puppet.Recovered], heard.Order());
        // The fraction counts whole passes too: 2.3 s of walking at a pass a second.
        Assert.Equal(2.3f, player.Fraction, 1e-3f);
    }

    [Fact]
    public void StatesReportTheirIdsAndFractions()
    {
        player.SetFloat(3, 2f);
        // Neither NaN nor the unknown trigger 99 may have an effect. The speed stays 2, so state 5
        // reaches 0.50 after 0.25 s and leaves at 0.90 after 0.45 s; the last 0.05 s go to state
        // 3.
        player.SetFloat(3, float.NaN);
        player.Trigger(1);
        player.Trigger(99);

        Play(0.5f, steps: 2);

        Assert.Equal(
            "Entered 3 0.00, Left 3 0.00, Entered 5 0.00, Running 5 0.50, Left 5 0.90, Entered 3 0.00, Running 3 0.05",
            string.Join(", ", states.Select(state => $"{state.Kind} {state.StateId} {state.Fraction:0.00}")));
    }

    [Fact]
    public void PosesBlendAlongAParameterAndAcrossATransitionEvenOneCutShort()
    {
        player.SetFloat("Pace", 1f);
        Play(0.5f);
        Assert.Equal(0.5f, HipHeight, 1e-4f);

        player.Trigger("Strike");
        Play(0.1f);
        // X and Z of √0.5 keep the bone one unit out at 45 degrees, a quarter turn half done.
        Assert.Equal(0, Vector3.Distance(new Vector3(MathF.Sqrt(0.5f), 1.25f, MathF.Sqrt(0.5f)), pose.Bones[1].Position), 1e-3f);

        player.Trigger("Die");
        Play(0.1f);
        // The new fade sets out from where the first was cut short, at 1.25, and is halfway to the
        // -4 of Die.
        Assert.Equal((1.25f - 4f) / 2, HipHeight, 1e-3f);
    }

    [Fact]
    public void TheDeadStayDeadAndARagdollKeepsTheBonesUntilItLetsGo()
    {
        player.Trigger("Strike");
        player.Trigger("Die");
        Play(2f, steps: 20);
        Assert.Equal(("Die", -4f), (player.State.Name, MathF.Round(HipHeight)));

        pose.IsLimp = true;
        pose.Bones[0].Position.Y = 7f;
        Play(0.1f);
        // While the pose is limp, WritePose leaves the bones as they were put.
        Assert.Equal(7f, HipHeight);

        pose.IsLimp = false;
        Play(0.1f);
        Assert.Equal(-4f, HipHeight, 1e-4f);
    }

    [Theory]
    [InlineData("\"to\": \"Move\"", "\"to\": \"Dance\"", "no state \"Dance\"")]
    [InlineData("\"speedBy\": \"Haste\"", "\"speedBy\": \"Hurry\"", "no parameter \"Hurry\"")]
    [InlineData("\"clip\": \"Die\"", "\"clip\": \"Faint\"", "no clip \"Faint\"")]
    public void AControllerThatNamesWhatIsNotThereSaysSo(string find, string replacement, string complaint) =>
        Assert.Contains(
            complaint, Record.Exception(() => new AnimationPlayer(Puppet.Controller(find, replacement), Puppet.Model)).Message);

    void Play(float seconds, int steps = 1)
    {
        // Both buffers serve all the steps and are not cleared here; Advance has to start them
        // afresh, or old events would be heard twice.
        var (clipEvents, stateEvents) = (new Buffer<ClipEvent>(), new Buffer<StateEvent>());
        for (var step = 0; step < steps; step++)
        {
            player.Advance(seconds / steps, clipEvents, stateEvents);
            player.WritePose(pose);
            heard.AddRange(clipEvents.ToArray().Select(clipEvent => clipEvent.Id));
            states.AddRange(stateEvents.Span);
        }
    }
}
