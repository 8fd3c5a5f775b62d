namespace Defense;

/// <summary>The card that the player has chosen to place; the placement reads it and clears it.</summary>
public sealed class SelectItemDirectory : Component
{
    public bool IsSelected { get; set; }

    public int SoldierID { get; set; }

    /// <summary>The unit has been placed: its oil is taken through the display, and the selection ends.</summary>
    public void SetItemDone()
    {
        GameEntry.Event.Fire(this, Const.Event.SetSoldierDone, SoldierID);
        SoundManager.Instance.PlayUISound(Config.Data.SoldierRole.Get(SoldierID).SetSound);
        IsSelected = false;
        SoldierID = 0;
    }

    /// <summary>The press met no tile; the card keeps its id, so that the next tap on it selects nothing.</summary>
    public void Cancel()
    {
        IsSelected = false;
        GameEntry.Event.Fire(this, Const.Event.CancelSelectSoldier, SoldierID);
    }
}

/// <summary>World points behind the display's oil counter and coin icon, that barrels and coins fly to.</summary>
public record struct GameObjectInfo(Vector3 OilLabelPosition, Vector3 CoinElementPosition);

/// <summary>The way from the entity world to the card selection of the display.</summary>
public sealed record SelectItemDirectoryManaged(SelectItemDirectory Info);

/// <summary>Links the entity world to the display's card selection and to the places of its oil and coin counters.</summary>
public sealed class SceneBehaviourDirectoryInitSystem : EntitySystem
{
    public const string DirectoryName = "SelectItemDirectory";
    public const string OilLabelPath = "UIMain/TopBar/OilBar/OilCountLabel";
    public const string CoinImagePath = "UIMain/TopBar/CoinBar/Image";

    protected override void OnCreate()
    {
        Require<GameStateComponent>();
        Enabled = false;
    }

    protected override void OnUpdate()
    {
        Enabled = false;
        var directory = Scenes.AllObjects().FirstOrDefault(each => each.Name == DirectoryName)?.GetOrNull<SelectItemDirectory>()
            ?? throw new InvalidOperationException($"GameObject '{DirectoryName}' not found.");
        if (!World.TryGetSingletonEntity<GameObjectInfo>(out var anchors))
        {
            anchors = World.Create();
            World.Add(anchors, new GameObjectInfo());
        }
        World.Add(anchors, new SelectItemDirectoryManaged(directory));
        World.Set(anchors, new GameObjectInfo(AnchorOf(OilLabelPath), AnchorOf(CoinImagePath)));
    }

    /// <summary>
    /// The world point that the main camera sees behind a part of the display: where its view ray through the part meets the
    /// plane that the part lies in. A display's world points are its screen pixels, so that plane is the world's plane z = 0,
    /// whatever the window's shape; a barrel that flies to a point off the board leaves the board on its way and is lost.
    /// </summary>
    static Vector3 AnchorOf(string path)
    {
        var element = Scenes.Find(path) ?? throw new InvalidOperationException($"GameObject '{path}' not found.");
        if (Camera.Main is not { } camera)
            return Vector3.Zero;
        var (point, normal) = (element.Position, element.Rotation.Rotate(Vector3.UnitZ));
        var ray = camera.RayThroughScreen(new Vector2(point.X, point.Y));
        var facing = Vector3.Dot(ray.Direction, normal);
        return MathF.Abs(facing) < 1e-6f ? ray.Origin : ray.At(Vector3.Dot(point - ray.Origin, normal) / facing);
    }
}
