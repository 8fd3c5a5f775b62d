/*
 * Checks that tweens deliver exact values, calls and completions whatever the frame length, and
 * that they follow their clock and their target. The tests start tweens on one shared `target`,
 * move time on with `run.Frames`, and compare what the callbacks collected.
 */
namespace Platform.Tests;

public sealed class TweenTests : IDisposable
{
    readonly ScratchRun run = new();
    readonly SceneObject target = SceneObject.Create("Target");

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_yoyo_goes_there_and_back_and_completes_once()
    {
        List<float> values = [];
        var completions = 0;
        Tween.Between(target, 0f, 4f, 0.25f, values.Add).Eased(Ease.Linear).Looped(2, yoyo: true).OnComplete(() => completions++);
        // A leg takes 4 frames of 0.0625 s, so both take 8; the other 4 show that nothing follows
        // completion.
        run.Frames(12, 0.0625f);

        Assert.Equal([1f, 2f, 3f, 4f, 3f, 2f, 1f, 0f], values);
        Assert.Equal(1, completions);
    }

    [Theory]
    [InlineData(0.004f)]
    [InlineData(0.1f)]
    public void A_sequence_makes_every_call_in_order_at_any_frame_rate(float frame)
    {
        List<string> calls = [];
        Tween.Sequence(target)
            .Then(target.TweenScale(3f, 0.02f)).With(target.TweenLocalPosition(Vector3.One, 0.03f))
            .Call(() => calls.Add($"{target.LocalScale.X} {target.LocalPosition.X}"))
            .Wait(0.01f).Then(target.TweenScale(1f, 0.02f))
            .Looped(3).OnComplete(() => calls.Add($"end {target.LocalScale.X}"));
        // A round lasts 0.03 + 0.01 + 0.02 = 0.06 s, so a 0.1 s frame passes the calls at 0.03 and
        // 0.09 at once, and both must see the values of their own moment.
        run.Frames((int)(0.4f / frame), frame);

        Assert.Equal(["3 1", "3 1", "3 1", "end 1"], calls);
    }

    [Fact]
    public void A_tween_keeps_its_own_time_and_ends_with_its_target()
    {
        List<string> calls = [];
        Tween.Delay(target, 0.15f, () => calls.Add("game"));
        Tween.Delay(target, 0.15f, () => calls.Add("real")).OnRealTime();
        // `Complete` makes the call at once, without waiting for the 9 s.
        Tween.Delay(target, 9f, () => calls.Add("completed")).Complete();
        Time.Scale = 0f;
        run.Frames(3);
        // The game-time delay is still waiting here, and ends unheard with its target.
        target.Destroy();
        Time.Scale = 1f;
        run.Frames(3);

        Assert.Equal(["completed", "real"], calls);
    }
}
