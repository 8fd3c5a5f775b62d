/*
 * A controller drafted in code is written to a temporary folder, loaded back as an asset and
 * played on a model whose clips stand still. Each played step gives one order to the player,
 * advances it and notes the state it is in, so a single list of names checks the transitions, the
 * conditions and the final state together.
 */
namespace Content.Tests;

public sealed class ControllerDraftTests : IDisposable
{
    const string ControllerPath = BakeOutput.Root + "Ghoul.controller";

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void ADraftWrittenToAFilePlaysAsItReads()
    {
        var output = new BakeOutput(folder.FullName, folder.FullName);
        // Parameters are numbered in the order in which they are declared, and Unused takes a
        // number too: Attack is 0, Die 1, Moving 3 and Number 4.
        output.Write(ControllerPath, new ControllerDraft()
            .Trigger("Attack").Trigger("Die").Unused().Bool("Moving").Int("Number")
            .State("Idle").State("Walk").Toggle("Idle", "Walk", "Moving")
            .Action("Claw", when: "Attack, Number < 2", clip: "Bite")
            .Action("Bite", when: "Attack, Number = 2")
            .Final("Death", when: "Die"));
        var player = new AnimationPlayer(output.Load<AnimatorController>(ControllerPath), Ghoul());
        var visited = new List<string>();

        Play(() => player.SetBool(3, true));
        Play(() => player.SetBool(3, false));
        Play(() => player.Trigger(0));
        Play(() => player.SetInt(4, 2));
        Play(() => player.Trigger(0));
        // Attack and Die are set together with Number still 2, so Bite could start again, yet
        // Death has to win. The Moving order after it shows that a final state is not left.
        Play(() => Array.ForEach([0, 1], player.Trigger));
        Play(() => player.SetBool(3, true));

        Assert.Equal(["Walk", "Idle", "Claw", "Idle", "Bite", "Death", "Death"], visited);

        void Play(Action order)
        {
            order();
            // The clips last 1 second, so an action is still running after one step of 0.6 and
            // over after two (1.2). That is why Idle follows Claw although the order in between
            // only sets Number.
            player.Advance(0.6f, new(), new());
            visited.Add(player.State.Name);
        }
    }

    static Model Ghoul() => new(
        [new Mesh { Positions = [], Normals = [], Colors = [], Indices = [] }],
        new Skeleton([new Bone("Hip", -1, Pose.Identity)]),
        [Still("Idle"), Still("Walk"), Still("Bite"), Still("Death")]);

    static Clip Still(string name) => new() { Name = name, Duration = 1, BoneCount = 1, Samples = [Pose.Identity] };
}
