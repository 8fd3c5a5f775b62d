using Content;
using Desktop;

namespace Tools;

/// <summary>
/// Whole frames in the real window: a crowd of animated figures in a village, with shadows, lamps, fire and a full
/// display. Beside each crowd it draws its limit, the same triangles standing still: the same models without bones or
/// clips, so that nothing is done for any one figure but draw it, under the same lights, shadow and smoothing. How far the
/// crowd lies above its limit says what the figures cost on any machine, whatever its drawing costs.
/// </summary>
public sealed class DrawBenchmark : Benchmark
{
    const int HumansInTen = 3;
    const int WarmUpFrames = 30;
    const int Frames = 100;

    /// <summary>Names a folder for a picture of each scene after its warm-up, to compare the look before and after a change.</summary>
    const string ShotsVariable = "QUILLMARSH_DRAW_SHOTS";

    static readonly Vector2 CrowdArea = new(30f, 12f);

    public override string Name => "draw";

    public override IEnumerable<Measurement> Run() =>
        Viewing.InWindow(1280, 720, window => new[] { 100, 500 }.SelectMany(figures => AgainstLimit(window, figures)).ToArray());

    // The ratio by the processor's time as well, which a busy machine disturbs less than the clock.
    Measurement[] AgainstLimit(GameWindow window, int figures)
    {
        var (crowd, crowdProcessorMs) = Measure(window, figures, still: false);
        var (limit, limitProcessorMs) = Measure(window, figures, still: true);
        var ratios = $"limit_ratio={crowd.MedianMs / limit.MedianMs:0.00} limit_cpu_ratio={crowdProcessorMs / limitProcessorMs:0.00}";
        return [crowd with { Extra = $"{ratios} {crowd.Extra}" }, limit with { Name = "draw-limit" }];
    }

    static void SetScene(int figures, bool still)
    {
        var lamplight = Color.Hex(0xFFB060);
        new Node("Scene").Add(
            Atmospheres.LateAfternoon(),
            Node.From(CommonScenery.VillagePath),
            new Node("Camera").Looking(new Vector3(0f, 13f, -21f), new Vector3(0f, 0f, 1.5f)).WithMainCamera(fieldOfView: 42f),
            new Node("Lamp").At(-2.5f, 2.6f, 3f).WithPointLight(lamplight),
            Effects.Flame().At(9f, 1f, 3.6f).WithPointLight(lamplight),
            Effects.Smoke().At(9f, 2f, 3.6f),
            KitSheet.Display()).ToTemplate().Root.Instantiate();

        var world = Host.Get<World>();
        Entity Figure(string model, string clip) =>
            world.BakeTemplate(new Node(clip).WithModel(model).Playing(model, clip).ToTemplate().Root);
        var (human, zombie) = (Figure(CommonFigures.HumanPath, "Run"), Figure(CommonFigures.ZombiePath, "Walk"));
        var (stillHuman, stillZombie) = (Assets.Load<Model>(CommonFigures.HumanPath), Assets.Load<Model>(CommonFigures.ZombiePath));
        var random = Host.Current.Random;
        for (var i = 0; i < figures; i++)
        {
            var isHuman = i < figures * HumansInTen / 10;
            var spot = (new Vector2((i + 0.5f) / figures, random.NextSingle()) - new Vector2(0.5f, 0.7f)) * CrowdArea;
            var place = new LocalTransform(spot.AtHeight(0f), Quaternion.FromYaw(isHuman ? 100f : -100f), 1f);
            if (still)
            {
                var figure = SceneObject.Create("Still");
                (figure.Position, figure.Rotation) = (place.Position, place.Rotation);
                figure.Add(new ModelRenderer { Model = isHuman ? stillHuman : stillZombie });
                continue;
            }
            world.Instantiate(isHuman ? human : zombie, place);

            // Each starts a frame after the last, so that they do not march in step.
            Host.Current.Frame(Clock.FixedStep);
        }
    }

    (Measurement Measured, double ProcessorMs) Measure(GameWindow window, int figures, bool still)
    {
        using var host = new Host(new HostOptions { ContentRoot = Repository.ContentRoot, Workers = Environment.ProcessorCount });
        SetScene(figures, still);
        void Frame() => window.RunFrame(host, Clock.FixedStep);
        for (var i = 0; i < WarmUpFrames; i++)
            Frame();
        if (Environment.GetEnvironmentVariable(ShotsVariable) is { Length: > 0 } shots)
        {
            window.Draw(host);
            window.SaveScreenshot(Path.Combine(shots, $"draw-{figures}{(still ? "-limit" : "")}.png"));
            window.Present(holdToFrameRate: false);
        }

        // Software OpenGL spreads over every core, so on a busy machine the processor time says more than the clock. The
        // thread that feeds the driver also shades every vertex and sorts every triangle into tiles, which no other can.
        var (before, feederBefore) = (Environment.CpuUsage.TotalTime, ThisThreadsTime());
        var measured = Measure(figures, Frame, samples: Frames, warmUp: 0);
        var processorMs = (Environment.CpuUsage.TotalTime - before).TotalMilliseconds / Frames;
        var feederMs = (ThisThreadsTime() - feederBefore)?.TotalMilliseconds / Frames;
        return (measured with
        {
            Extra = $"cpu_ms={processorMs:0} {(feederMs is { } ms ? $"feeder_cpu_ms={ms:0.0} " : "")}draw_calls={window.DrawCalls} "
                + $"triangles={window.Triangles} errors={host.Errors.Count}",
        }, processorMs);
    }

    /// <summary>The processor time of the calling thread, where the system tells it.</summary>
    static TimeSpan? ThisThreadsTime()
    {
        const string Stat = "/proc/thread-self/stat";
        const int UserField = 11;
        const double TickMs = 10;
        if (!File.Exists(Stat))
            return null;

        // The fields after the name, which is in brackets and may hold spaces; times are in ticks of a hundredth of a second.
        var text = File.ReadAllText(Stat);
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        return TimeSpan.FromMilliseconds((long.Parse(fields[UserField]) + long.Parse(fields[UserField + 1])) * TickMs);
    }
}
