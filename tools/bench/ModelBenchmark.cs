using Content;

namespace Tools;

/// <summary>Times the reading of as many animated models as a mode loads.</summary>
public sealed class ModelBenchmark : Benchmark
{
    const int Count = 50;

    public override string Name => "models";

    public override IEnumerable<Measurement> Run()
    {
        var bytes = File.ReadAllBytes(Path.Combine(Repository.ContentRoot, CommonFigures.ZombiePath));
        void ReadAll()
        {
            for (var i = 0; i < Count; i++)
                Asset.FromBytes<Model>(CommonFigures.ZombiePath, bytes);
        }

        // Loading happens once, so the cold first run counts: it is the 99th percentile.
        yield return Measure(Count, ReadAll, samples: 5, warmUp: 0);
    }
}
