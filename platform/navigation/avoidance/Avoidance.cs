using System.Runtime.InteropServices;

namespace Platform;

/// <summary>One agent as avoidance sees it, on the ground plane.</summary>
internal readonly record struct Avoider(
    Vector2 Position, Vector2 Velocity, Vector2 Wanted, float Radius, float TopSpeed, AvoidanceAgent Settings);

/// <summary>
/// Reciprocal avoidance. Each neighbour rules out half of the velocities, those that would lead to a collision if it did only
/// its share; the agent takes the velocity that is left and is nearest to the one it wants.
/// </summary>
internal sealed class Avoidance : IParallelWork
{
    const int AgentsPerPiece = 128;
    const int MostNeighbours = 32;
    const float CellSize = 1.5f;
    const float ShortestHorizon = 0.05f;

    /// <summary>Agents that overlap part over this time, not in one jolt.</summary>
    const float PartingSeconds = 0.1f;

    /// <summary>Everybody who is hindered bears right, the more so the slower they are, which unties a head-on knot.</summary>
    const float LeastVeer = 0.05f;
    const float StuckVeer = 1f;

    readonly Workers workers = Host.Get<Workers>();
    readonly List<Avoider> agents = [];
    readonly List<Vector2> positions = [];
    readonly List<Vector2> velocities = [];
    readonly NeighbourGrid grid = new();
    WalkableGround? ground;
    float seconds;

    public void Clear()
    {
        agents.Clear();
        positions.Clear();
    }

    public void Add(in Avoider agent)
    {
        agents.Add(agent);
        positions.Add(agent.Position);
    }

    /// <summary>The velocity of each agent for a step of this length, in the order in which they were added.</summary>
    public ReadOnlySpan<Vector2> Solve(WalkableGround? ground, float seconds)
    {
        if (agents.Count == 0)
            return [];
        (this.ground, this.seconds) = (ground, seconds);
        CollectionsMarshal.SetCount(velocities, agents.Count);
        grid.Fill(CollectionsMarshal.AsSpan(positions), CellSize);
        workers.Run(this, (agents.Count + AgentsPerPiece - 1) / AgentsPerPiece);
        return CollectionsMarshal.AsSpan(velocities);
    }

    void IParallelWork.Run(int piece)
    {
        Span<int> neighbours = stackalloc int[MostNeighbours];
        Span<HalfPlane> limits = stackalloc HalfPlane[MostNeighbours * 2];
        var chosen = CollectionsMarshal.AsSpan(velocities);
        for (var index = piece * AgentsPerPiece; index < Math.Min(agents.Count, (piece + 1) * AgentsPerPiece); index++)
            chosen[index] = Choose(CollectionsMarshal.AsSpan(agents), index, neighbours, limits);
    }

    static float ShareOfDodge(in AvoidanceAgent own, in AvoidanceAgent other)
    {
        var (ownRank, otherRank) = (own.Priority * own.PriorityMultiplier, other.Priority * other.PriorityMultiplier);
        if (other.IsLocked || (other.AvoidedLayers & own.Layer) == 0)
            return 1f;
        return ownRank + otherRank > 0f ? otherRank / (ownRank + otherRank) : 0.5f;
    }

    static Vector2 Veered(Vector2 wanted, Vector2 velocity)
    {
        if (wanted == Vector2.Zero)
            return wanted;
        var stuck = 1f - Math.Clamp(velocity.Length() / wanted.Length(), 0f, 1f);
        return (wanted + new Vector2(wanted.Y, -wanted.X) * (LeastVeer + StuckVeer * stuck)).LimitedTo(wanted.Length());
    }

    Vector2 Choose(ReadOnlySpan<Avoider> all, int index, Span<int> neighbours, Span<HalfPlane> limits)
    {
        ref readonly var agent = ref all[index];
        var settings = agent.Settings;
        if (settings.IsLocked)
            return agent.Wanted;

        var range = 4 * agent.Radius + 2 * agent.TopSpeed * settings.AgentTimeHorizon;
        neighbours = neighbours[..Math.Clamp(settings.MaxNeighbours, 0, MostNeighbours)];
        var count = grid.FindNearest(agent.Position, range, neighbours, new IsAvoided(all, index, settings.AvoidedLayers));
        var (flow, isHindered) = (Vector2.Zero, false);
        for (var next = 0; next < count; next++)
        {
            limits[next] = LimitFrom(agent, all[neighbours[next]], tieBreak: index < neighbours[next] ? 1f : -1f);
            flow += all[neighbours[next]].Velocity;
            isHindered |= limits[next].Breach(agent.Wanted) > 0f;
        }
        if (!isHindered)
            return agent.Wanted;

        var wanted = Vector2.Lerp(Veered(agent.Wanted, agent.Velocity), flow / count, settings.FlowFollowing / 2);
        return ClearOfWalls(agent, HalfPlanes.Nearest(limits[..count], wanted, agent.TopSpeed, spare: limits[MostNeighbours..]));
    }

    // The relative velocities that collide within the horizon form a cone with a round tip; the limit lies on its nearest side.
    HalfPlane LimitFrom(in Avoider agent, in Avoider other, float tieBreak)
    {
        var (offset, closing) = (other.Position - agent.Position, agent.Velocity - other.Velocity);
        var reach = agent.Radius + other.Radius;
        var distanceSquared = offset.LengthSquared();
        var overlaps = distanceSquared <= reach * reach;
        var haste =
            1f / (overlaps ? MathF.Max(seconds, PartingSeconds) : MathF.Max(agent.Settings.AgentTimeHorizon, ShortestHorizon));
        var fromTip = closing - offset * haste;
        var alongOffset = Vector2.Dot(fromTip, offset);

        Vector2 outwards;
        float depth;
        if (overlaps || (alongOffset < 0f && alongOffset * alongOffset > reach * reach * fromTip.LengthSquared()))
        {
            var length = fromTip.Length();
            outwards = length > 1e-6f ? fromTip / length : new Vector2(tieBreak, 0f);
            depth = reach * haste - length;
        }
        else
        {
            var tangent = MathF.Sqrt(distanceSquared - reach * reach) * (Vector2.Cross(offset, fromTip) > 0f ? 1f : -1f);
            outwards = (new Vector2(-offset.Y, offset.X) * tangent - offset * reach) / distanceSquared;
            depth = -Vector2.Dot(closing, outwards);
        }
        return new HalfPlane(outwards, Vector2.Dot(agent.Velocity, outwards) + depth * ShareOfDodge(agent.Settings, other.Settings));
    }

    // Only the sideways part is looked at: the path itself already keeps off the walls.
    Vector2 ClearOfWalls(in Avoider agent, Vector2 velocity)
    {
        var horizon = agent.Settings.ObstacleTimeHorizon;
        if (ground is null || horizon <= 0f)
            return velocity;
        var ahead = agent.Wanted.Normalized() * Vector2.Dot(velocity, agent.Wanted.Normalized());
        var (stop, wall) = ground.Trace(agent.Position, agent.Position + (velocity - ahead) * horizon);
        return wall == Vector2.Zero ? velocity : ahead + (stop - agent.Position) / horizon;
    }

    readonly ref struct IsAvoided(ReadOnlySpan<Avoider> all, int self, uint layers) : INeighbourTest
    {
        readonly ReadOnlySpan<Avoider> all = all;

        public bool Accepts(int index) => index != self && (all[index].Settings.Layer & layers) != 0;
    }
}
