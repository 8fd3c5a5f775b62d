/*
 * Turns the player's input into shots, weapon switches and pick-ups. Each frame OnUpdate handles
 * the pick-up key, casts the view ray for floor items, then lets HandleInput fire the weapon in
 * hand if canFire, the weapon's own CanFire and its count allow. Switching runs as a routine that
 * holds canFire false until the new weapon is shown. The counts live in weaponCount; after a
 * change the RefreshWeaponCount event tells listeners, and OnChangeCount lets the weapons adjust
 * what the hand shows.
 */
namespace EscapeLab.Weapons;

/// <summary>Keeps the ammunition of each weapon, fires the one in hand, switches between them and picks up floor items.</summary>
public sealed class WeaponManager : Behaviour
{
    const float LoopFireSeconds = 0.08f;
    const float TakeOutSeconds = 0.5f;

    [Serialized] ForwardRay forwardRay = null!;
    [Serialized] FirstPersonInputs input = null!;
    IWeapon? currentWeapon;
    List<WeaponBase> weapons = [];
    bool canFire = true;
    /// <summary>
    /// Only 0 means empty. The knife starts at -1 and each stab takes one more, to -2 and -3, so
    /// its count moves away from 0.
    /// </summary>
    readonly Dictionary<WeaponType, int> weaponCount = new() { [WeaponType.Knife] = -1 };
    bool bWeaponInView;
    SceneObject? weaponInView;
    Routine? switching;
    double lastLoopFireTime = double.NegativeInfinity;

    public IWeapon? CurrentWeapon => currentWeapon;

    public bool IsSwitching => switching?.IsRunning == true;

    public bool HasWeaponInView => weaponInView is not null;

    public int GetWeaponCount(WeaponType type) => weaponCount.GetValueOrDefault(type);

    /// <summary>The knife's count is negative, which the display never shows.</summary>
    public int GetCurrentWeaponCount() => currentWeapon is null ? 0 : GetWeaponCount(currentWeapon.Type);

    public void PickupWeapon()
    {
        if (weaponInView?.GetInParents<WeaponItemEntity>() is not { } item)
            return;
        SoundManager.Instance.PlayUISound(LabSounds.WeaponPickedUp);
        // A kind not held before counts as 0 here. The item's count is read before PickUp, which
        // hands the item back to its pool.
        weaponCount[item.Type] = GetWeaponCount(item.Type) + item.Count;
        item.PickUp();
        weaponInView = null;
        RefreshHandGrenade();
        GameEntry.Event.Fire(this, Const.Event.RefreshWeaponCount);
    }

    /// <summary>Puts back ammunition that was counted as spent but never left the hand.</summary>
    public void GiveBack(WeaponType type, int count)
    {
        weaponCount[type] = GetWeaponCount(type) + count;
        GameEntry.Event.Fire(this, Const.Event.RefreshWeaponCount);
    }

    /// <summary>Knife, rifle, pistol, grenade and round again, past the empty ones; from the grenade always to the knife.</summary>
    public void SwitchNextWeapon()
    {
        var current = currentWeapon?.Type ?? WeaponType.Knife;
        var next = NextAfter(current);
        if (next == current && currentWeapon is not null)
        {
            SoundManager.Instance.PlaySound(LabSounds.NothingToSwitch, Object.Position, 10f);
            return;
        }
        StartSwitch(next);
        GameEntry.Event.Fire(this, Const.Event.RefreshWeaponCount);
    }

    public void HandleInput()
    {
        if (!input.Fire || !canFire || currentWeapon is not { } weapon || !weapon.CanFire())
            return;
        if (!weaponCount.TryGetValue(weapon.Type, out var count) || count == 0)
            return;
        if (weapon.IsAuto)
            LoopFire(weapon);
        else
        {
            weapon.Fire();
            weaponCount[weapon.Type] = count - 1;
            // Clearing the press gives one shot a press; the automatic branch leaves it set, so
            // holding it keeps firing.
            input.Fire = false;
        }
        GameEntry.Event.Fire(this, Const.Event.RefreshWeaponCount);
    }

    protected override void OnWake() => weapons = [.. Object.AllInChildren<WeaponBase>(includeInactive: true)];

    protected override void OnStart() => StartSwitch(WeaponType.Knife);

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.G))
            PickupWeapon();

        // The ray's answer replaces weaponInView each frame, but the event goes out only when the
        // answer flips.
        var inView = forwardRay.IsWeaponItemInView(out weaponInView);
        if (inView != bWeaponInView)
        {
            bWeaponInView = inView;
            GameEntry.Event.Fire(this, Const.Event.InViewWeaponChange, inView);
        }
        HandleInput();
    }

    WeaponType NextAfter(WeaponType current)
    {
        if (current == WeaponType.Grenade)
            return WeaponType.Knife;
        // Empty kinds are passed over: from the rifle, with grenades but no pistol rounds, step 2
        // fails and step 3 is returned. From the knife with nothing else, steps 1, 2 and 3 fail
        // and step 0 gives the knife back, which SwitchNextWeapon takes as nothing to switch to.
        for (var step = ((int)current + 1) % 4; ; step = (step + 1) % 4)
        {
            if (step == (int)current)
                return WeaponType.Knife;
            if (weaponCount.TryGetValue((WeaponType)step, out var count) && count != 0)
                return (WeaponType)step;
        }
    }

    void LoopFire(IWeapon weapon)
    {
        if (Time.Now - lastLoopFireTime <= LoopFireSeconds)
            return;
        weapon.Fire();
        weaponCount[weapon.Type] -= 1;
        lastLoopFireTime = Time.Now;
    }

    // A switch asked for during another replaces it, so that one weapon ends up in hand.
    void StartSwitch(WeaponType type)
    {
        // A switch stopped during its wait leaves canFire false; the new routine sets it true when
        // it ends.
        switching?.Stop();
        switching = StartRoutine(Switch(type));
    }

    IEnumerable<Wait> Switch(WeaponType type)
    {
        canFire = false;
        if (currentWeapon is { } current)
        {
            current.TakeOut();
            yield return Wait.Seconds(TakeOutSeconds);
        }
        foreach (var weapon in weapons)
        {
            // All are hidden before the chosen one is shown, so that two do not appear together.
            // Grenade also uses this call to give back a throw that did not finish.
            weapon.SetActive(false);
            if (weapon.Type == type)
                currentWeapon = weapon;
        }
        currentWeapon?.SetActive(true);
        RefreshHandGrenade();
        canFire = true;
        GameEntry.Event.Fire(this, Const.Event.RefreshWeaponCount);
    }

    void RefreshHandGrenade()
    {
        foreach (var weapon in weapons)
            weapon.OnChangeCount(GetWeaponCount(weapon.Type));
    }
}
