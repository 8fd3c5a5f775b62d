namespace EscapeLab.Weapons;

/// <summary>Says which weapon a floor item gives.</summary>
public sealed class WeaponItemInfo : Component
{
    public WeaponType Type { get; set; }
}

/// <summary>A weapon or ammunition lying on the floor, floating gently until it is picked up.</summary>
public sealed class WeaponItemEntity : EntityLogic
{
    const float FloatHeight = 0.3f;
    const float FloatSeconds = 1f;

    Action<SceneObject>? OnPickedUp;
    SceneObject? root;
    SceneObject? spawnPoint;
    Vector3 restPosition;
    Tween? floating;

    public WeaponType Type { get; private set; }

    public int Count { get; private set; }

    /// <summary>Frees its marker, goes back to the pool, and gives its count.</summary>
    public int PickUp()
    {
        if (spawnPoint is not null)
            OnPickedUp?.Invoke(spawnPoint);
        GameEntry.Entity.HideEntity(this);
        return Count;
    }

    protected override void OnInit(object? userData) => restPosition = Object.Children.FirstOrDefault()?.LocalPosition ?? Vector3.Zero;

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        var data = (WeaponItemEntityData)userData!;
        (spawnPoint, OnPickedUp, Count) = (data.SpawnPoint, data.PickupCallback, data.Count);
        Object.Position = spawnPoint.Position;
        Type = Get<WeaponItemInfo>().Type;

        root = Object.Children.FirstOrDefault();
        if (root is null)
            Log.Warning("WeaponItem has no child for floating animation!");
        else
        {
            // A pooled item floats from its rest height each time it is shown.
            floating?.Kill();
            root.LocalPosition = restPosition;
            floating = root.TweenLocalPosition(restPosition + new Vector3(0f, FloatHeight, 0f), FloatSeconds)
                .Eased(Ease.InOutSine).Looped(Tween.Forever, yoyo: true);
        }

        Count = Type switch
        {
            WeaponType.Rifle => LabRandom.Range(20, 40),
            WeaponType.Pistol => LabRandom.Range(8, 20),
            WeaponType.Grenade => LabRandom.Range(1, 5),
            _ => Count,
        };
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        floating?.Kill();
        floating = null;
        // The pool keeps the item from one game to the next; its marker and its spawner go with the game.
        (spawnPoint, OnPickedUp) = (null, null);
        base.OnHide(isShutdown, userData);
    }

    /// <summary>Where an item lies, who hears of its pick-up, and how much it gives.</summary>
    public sealed record WeaponItemEntityData(SceneObject SpawnPoint, Action<SceneObject> PickupCallback, int Count);
}
