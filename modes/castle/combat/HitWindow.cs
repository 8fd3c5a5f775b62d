namespace Castle;

/// <summary>The hit window of the weapon a character holds: opened and closed by its clips, and shut when its swing is broken off.</summary>
public static class HitWindow
{
    /// <summary>Opens or closes the window as the character's clips said this frame.</summary>
    public static void FollowClips(World world, Entity bearer)
    {
        var weapon = world.Get<WeaponOperateComponent>(bearer).Body;
        if (!world.Exists(weapon))
            return;
        foreach (var clipEvent in world.Buffer<ClipEvent>(bearer))
        {
            if (clipEvent.Id == AniEventConst.EnableWeaponCollide)
                world.SetEnabled<WeaponEnableColliderTag>(weapon, true);
            else if (clipEvent.Id == AniEventConst.DisableWeaponCollide)
                world.SetEnabled<WeaponEnableColliderTag>(weapon, false);
        }
    }

    /// <summary>A swing that a hit, a death or the return to rest breaks off strikes no more.</summary>
    public static void Close(World world, Entity bearer)
    {
        var weapon = world.Get<WeaponOperateComponent>(bearer).Body;
        if (world.Exists(weapon))
            world.SetEnabled<WeaponEnableColliderTag>(weapon, false);
    }
}
