/*
 * Two small content sources are baked from one temporary folder into another, and the number that
 * Bake returns tells how many of them ran. Mason reads what Quarry writes, so the test can tell a
 * change to a source's own files from one that arrives through another source's output.
 */
using Tools;

namespace Content.Tests;

public sealed class BakerTests : IDisposable
{
    const string Stone = BakeOutput.Root + "stone.txt";
    const string Copy = BakeOutput.Root + "copy.txt";

    readonly TempFolder sources = new();
    readonly TempFolder baked = new();

    public void Dispose()
    {
        sources.Dispose();
        baked.Dispose();
    }

    [Fact]
    public void Only_what_a_change_reaches_is_baked_again()
    {
        sources.Write("quarry/Quarry.cs", "granite");
        sources.Write("mason/Mason.cs", "");
        Assert.Equal([2, 0], [Bake(), Bake()]);

        // A new file of any kind in Mason's folder makes Mason run again, while Quarry, which does
        // not depend on it, stays as it is.
        sources.Write("mason/notes.txt", "new");
        Assert.Equal(1, Bake());

        // Mason's own files are untouched here; it runs because the stone it loaded has changed.
        sources.Write("quarry/Quarry.cs", "marble");
        Assert.Equal((2, "marble"), (Bake(), File.ReadAllText(baked[Copy])));

        // A missing output also counts as a change, even with the same sources.
        File.Delete(baked[Copy]);
        Assert.Equal(1, Bake());

        // With Mason no longer among the sources, the copy it once wrote must disappear from the
        // baked folder.
        new Baker(sources.Path, baked.Path).Bake([new Quarry()]);
        Assert.Equal([Stone], Repository.AssetPaths(contentRoot: baked.Path));
    }

    /// <summary>
    /// Mason comes first in the list on purpose: its Stage of 1 has to put it after Quarry, or
    /// there would be no stone to load.
    /// </summary>
    int Bake() => new Baker(sources.Path, baked.Path).Bake([new Mason(), new Quarry()]);

    sealed class Quarry : ContentSource
    {
        public override void Bake(BakeOutput output) => output.Write(Stone, File.ReadAllText(Path.Combine(output.SourceRoot, "quarry", "Quarry.cs")));
    }

    sealed class Mason : ContentSource
    {
        public override int Stage => 1;

        public override void Bake(BakeOutput output) => output.Write(Copy, output.Load<TextAsset>(Stone).Text);
    }
}
