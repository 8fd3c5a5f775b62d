/*
 * The sounds are judged by the samples of their baked files, not by their recipes, so the
 * repository's content must have been baked. Every recipe is checked for being distinct, single
 * sounds also for their level and quiet ends, and two pieces of music for length and a smooth
 * loop.
 */
using Shell;
using Tools;

namespace Content.Tests;

public sealed class SoundTests
{
    static readonly SoundRecipe[] Sounds = [.. Baker.AllSources().OfType<SoundSheet>().SelectMany(sheet => sheet.Sounds)];

    [Fact]
    public void Every_sound_is_its_own_and_neither_clips_nor_clicks()
    {
        // Comparing 2000 samples after the first 200 is enough to tell sounds apart and passes
        // over a beginning that may be nearly silent in all.
        Assert.Distinct(Sounds.Select(sound => string.Join(',', Clip(sound).Samples.Skip(200).Take(2000))));
        Assert.All(Sounds.Where(sound => !sound.Loops), sound =>
        {
            var samples = Clip(sound).Samples;
            // The peak must be audible yet stay below 32767, the limit of 16-bit samples.
            Assert.InRange(samples.Max(Math.Abs), 1000, 30000);
            // A sound that starts or ends far from zero makes the speaker jump, which is heard as
            // a click.
            Assert.InRange(Math.Max(Math.Abs(samples[0]), Math.Abs(samples[^1])), 0, 150);
        });
    }

    [Theory]
    [InlineData(1014)]
    [InlineData(1067)]
    public void The_music_is_a_long_loop_without_a_seam(int id)
    {
        var clip = Clip(Sounds.Single(sound => sound.Id == id));
        // The jumps between neighbouring samples, sorted by size. The jump from the last sample
        // back to the first must not exceed the one at 95 percent, so the seam is no rougher than
        // the music itself.
        var steps = clip.Samples.Zip(clip.Samples.Skip(1), (a, b) => Math.Abs(a - b)).Order().ToArray();

        Assert.True(clip.Seconds >= 45f);
        Assert.True(Math.Abs(clip.Samples[0] - clip.Samples[^1]) <= steps[steps.Length * 95 / 100]);
    }

    static SoundClip Clip(SoundRecipe sound) =>
        Asset.FromBytes<SoundClip>(sound.Resource, File.ReadAllBytes(Path.Combine(Repository.ContentRoot, AssetPath.GetSound(sound.Resource))));
}
