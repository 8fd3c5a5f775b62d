namespace Castle;

/// <summary>A request for the formation to be laid out again; the value is not read.</summary>
public record struct MemberFormationUpdateRequest(int Index) : IBufferElement;

/// <summary>Lays the living allies out in three columns behind the player, but only when a hire asks for it.</summary>
public sealed class MemberFormationSystem : EntitySystem
{
    const float rowSpacing = 2f;
    const float columnSpacing = 1.5f;
    const int colCount = 3;

    readonly List<Entity> members = [];
    readonly Entity[] columns = new Entity[colCount];

    protected override void OnCreate() => World.AddBuffer<MemberFormationUpdateRequest>(World.Create());

    protected override void OnStart() => SingletonBuffer<MemberFormationUpdateRequest>().Clear();

    protected override void OnUpdate()
    {
        var requests = SingletonBuffer<MemberFormationUpdateRequest>();
        if (requests.IsEmpty)
            return;
        if (!UpdateFormationNodes())
            return;
        requests.Clear();
    }

    /// <summary>Whether the layout could be made; without a player it waits for the next update.</summary>
    bool UpdateFormationNodes()
    {
        Entities.With<FormationNodeComponent>().With<LiveTag>().CopyTo(members);
        if (members.Count == 0)
            return true;
        if (!World.TryGetSingletonEntity<PlayerTag>(out var player))
            return false;
        for (var i = 0; i < members.Count; i++)
        {
            ref var node = ref World.Get<FormationNodeComponent>(members[i]);
            var column = i % colCount;
            node.Index = i;
            (node.Offset, node.FollowerTarget) = i < colCount
                ? (new Vector3((i - 1) * columnSpacing, 0, -rowSpacing), player)
                : (new Vector3(0, 0, -rowSpacing), columns[column]);
            columns[column] = members[i];
        }
        return true;
    }
}
