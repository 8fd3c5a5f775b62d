/*
 * Plays a generated one-second WAV through the sound service and checks both the service's list of
 * playing sounds and the samples that its mixer puts out. The constructor writes the file,
 * installs a fresh mixer and adds a group of 2 agents and one of 60. Listen runs a frame and then
 * pulls samples straight from the mixer, so no audio device is involved.
 */
namespace Platform.Tests;

public sealed class SoundTests : IDisposable
{
    const string Hum = "Assets/Hum.wav";

    /// <summary>
    /// Initialisers run from top to bottom, so the run is set up before Host.Get is asked for the
    /// service.
    /// </summary>
    readonly ScratchRun run = new();
    readonly SoundService sound = Host.Get<SoundService>();

    public SoundTests()
    {
        // One second of a level at half of full scale.
        byte[] data = [.. Enumerable.Repeat<byte[]>([0, 0x40], 8000).SelectMany(sample => sample)];
        // Little-endian fields of the fmt chunk: its size 16, then PCM with 1 channel, 8000
        // samples and 16000 bytes a second, 2 bytes a sample and 16 bits. Each sample is 0x4000,
        // and 16384 / 32768 gives the level 0.5.
        int[] format = [16, 0x10001, 8000, 16000, 0x100002];
        File.WriteAllBytes(Path.Combine(run.Folder, run.Write(Hum, "")),
            [.. "RIFF\0\0\0\0WAVEfmt "u8, .. format.SelectMany(BitConverter.GetBytes), .. "data"u8, .. BitConverter.GetBytes(data.Length), .. data]);
        sound.Mixer = new Mixer();
        sound.AddSoundGroup("Pair", agentCount: 2);
        sound.AddSoundGroup("Horde", agentCount: 60);
    }

    IEnumerable<int> Playing => sound.GetSoundGroup("Pair").Playing.Select(each => each.SerialId);

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_full_group_gives_up_its_oldest_least_important_sound_and_a_loop_plays_on()
    {
        var loop = sound.PlaySound(Hum, "Pair", new() { Priority = 2, Loop = true });
        sound.PlaySound(Hum, "Pair", new() { Priority = 1 });
        var equal = sound.PlaySound(Hum, "Pair", new() { Priority = 1 });
        sound.PlaySound(Hum, "Pair", new() { Priority = 0 });
        // The third sound took the place of the second, the older of the two at priority 1. The
        // last, at priority 0, found nothing less important to replace.
        Assert.Equal([loop, equal], Playing);

        run.Frames(12);
        Assert.Equal([loop], Playing);
    }

    [Fact]
    public void A_placed_sound_is_louder_on_its_side_and_fades_with_distance()
    {
        var ears = SceneObject.Create("Ears").Add<SoundListener>().Object;
        sound.PlaySound(Hum, "Pair", new() { Position = new Vector3(5, 0, 0), MaxDistance = 10f, Loop = true });

        var near = Listen()[^1];
        ears.Position = new Vector3(-6, 0, 0);

        // At 5 of 10 units the level halves, from 0.5 to 0.25. The other ear still hears a little.
        Assert.Equal(0.25f, near.Y, 0.01f);
        Assert.InRange(near.X, 0.01f, 0.1f);
        // The listener is now 11 units away, past MaxDistance.
        Assert.Equal(0f, Listen()[^1].Length(), 0.001f);
    }

    [Fact]
    public void A_horde_does_not_clip_and_stopping_does_not_click()
    {
        for (var i = 0; i < 60; i++)
            sound.PlaySound(Hum, "Horde", new());
        var loud = Listen();
        sound.StopAllSounds();
        var fading = Listen();

        // Added up plainly, 60 sounds at 0.5 would reach 30.
        Assert.All(loud, frame => Assert.InRange(frame.X, 0.5f, 1f));
        // Pairs each frame with the one before it, the first with the last loud frame, so a jump
        // at the moment of stopping would show too.
        Assert.All(fading.Zip(fading.Prepend(loud[^1])), pair => Assert.True(Math.Abs(pair.First.X - pair.Second.X) < 0.02f));
        Assert.Equal(0f, fading[^1].X, 0.001f);
    }

    [Fact]
    public void A_sound_pitched_up_an_octave_plays_through_in_half_its_time()
    {
        sound.PlaySound(Hum, "Pair", new() { Pitch = 2f });
        var heard = Listen(Mixer.SampleRate);

        Assert.Equal(0.5f, heard[Mixer.SampleRate / 4].X, 0.01f);
        Assert.Equal(0f, heard[Mixer.SampleRate * 3 / 4].X, 0.001f);
        // The mixer has already run dry. These 0.6 seconds let the service's own clock pass the
        // half second, yet stay short of the file's unpitched length.
        run.Frames(60, 0.01f);
        Assert.Empty(Playing);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(100f, 4f)]
    [InlineData(-3f, 1f)]
    [InlineData(0.01f, 0.1f)]
    public void A_pitch_out_of_reason_is_kept_within_reach(float asked, float played) =>
        Assert.Equal(played, new PlaySoundParams { Pitch = asked }.Pitch);

    [Fact]
    public void A_damaged_sound_is_logged_by_name_and_plays_nothing()
    {
        sound.PlaySound(run.Write("Assets/Cut.wav", "RIFF....WAVEfmt "), "Pair", new());

        Assert.Empty(Playing);
        Assert.StartsWith("Assets/Cut.wav", Assert.Single(run.Host.Errors.Messages));
    }

    Vector2[] Listen(int length = 4000)
    {
        // The frame lets the service bring the mixer up to date with sounds started, stopped or
        // moved since the last one.
        run.Frames(1, 0.01f);
        var frames = new Vector2[length];
        sound.Mixer!.Mix(frames);
        return frames;
    }
}
