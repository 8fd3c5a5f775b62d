using System.IO.Hashing;
using System.Runtime.InteropServices;
using cfg;
using Shell;

namespace Tools;

/// <summary>How one game by a bot went; the same seed always gives the same <paramref name="Hash"/> of its last frame.</summary>
public sealed record Playthrough(EGameplay Mode, int Seed, int Seconds, int Stars, int Errors, ulong Hash, Bot Bot)
{
    /// <summary>Lets the mode's bot play from the menu until it is done or the minutes are up, and leaves the run in that state.</summary>
    public static Playthrough Play(GameRun run, EGameplay mode, Skill skill, float minutes)
    {
        run.Enter(mode);
        var bot = Bot.For(mode, run, skill);
        var (start, firstFrame) = (Time.Now, run.Host.Clock.Frames);

        // Game time stands still in dialogs, so a bot that is stuck in one is stopped by the count of frames.
        while (!bot.IsDone && Time.Now - start < 60f * minutes && (run.Host.Clock.Frames - firstFrame) * run.FrameSeconds < 120f * minutes)
        {
            bot.TakeTurn();
            run.Frame();
        }
        var stars = Scenes.Find<ProcessSlider>(includeInactive: true)?.CurrentStar ?? 0;
        return new Playthrough(mode, run.Host.Options.Seed, (int)(Time.Now - start), stars, run.Host.Errors.Count, HashOfPlaces(), bot);
    }

    public override string ToString() => $"mode={Mode} seed={Seed} seconds={Seconds} stars={Stars} errors={Errors} hash={Hash:x16}";

    static ulong HashOfPlaces()
    {
        var world = Host.Get<World>();
        Vector3[] places =
        [
            .. world.Entities.With<LocalTransform>().ToList().Select(entity => world.Get<LocalTransform>(entity).Position),
            .. Scenes.AllObjects().Where(each => each.Layer != Canvas.Layer).Select(each => each.Position),
        ];
        return XxHash3.HashToUInt64(MemoryMarshal.AsBytes<Vector3>(places));
    }
}
