/*
 * Mirrors the state of the game on screen and passes button presses on to the weapons and the
 * input. OnWake finds the weapon manager and subscribes to the game's events, OnStart sets the
 * first values, and from then on the events drive the changes. Kills are counted here, and the
 * star slider is fed from that count. ProcedureEscapeLab reads the stars through GameProcess when
 * the player dies.
 */
using cfg;
using EscapeLab.Weapons;

namespace EscapeLab;

/// <summary>The laboratory's display: kills and stars, the ammunition in hand, the pick-up button, the damage flash and the buttons.</summary>
public sealed class UIEscapeLab : Behaviour
{
    [Serialized] SceneObject pickupBtn = null!;
    [Serialized] PlayerDamageFlash damageFlash = null!;
    [Serialized] RichLabel weaponCountLabel = null!;
    [Serialized] Image weaponCountIcon = null!;
    [Serialized] RichLabel killCountLabel = null!;
    [Serialized] ProcessSlider gameProcess = null!;
    [Serialized] FirstPersonInputs input = null!;
    WeaponManager weaponMgr = null!;
    readonly EventHelper eventHelper = new();
    /// <summary>
    /// Stays at -1 until the StartEscapeLabGameplay event brings the real time, so a negative value
    /// means play has not begun.
    /// </summary>
    float startTime = -1f;
    int killZombieCount;

    public ProcessSlider GameProcess => gameProcess;

    public int KillCount => killZombieCount;

    public float StartTime => startTime;

    public void OnClickSwitchWeapon() => weaponMgr.SwitchNextWeapon();

    public void OnClickPickUp() => weaponMgr.PickupWeapon();

    public void OnClickThrowGrenade() => Log.Error("扔手雷");

    public void OnClickMenu()
    {
        UISound.Play(UISound.Click);
        UISetting.Show();
    }

    /// <summary>The sprint button, held by the pointer or by Shift.</summary>
    public void OnSprintHeld(bool isHeld) => input.SprintInput(isHeld);

    protected override void OnWake()
    {
        // Hidden until an event reports a weapon in view; the same event hides it again.
        pickupBtn.Active = false;
        // The search includes inactive objects, so a manager that is not yet switched on is found
        // too. The methods below use it without a null check.
        weaponMgr = Scenes.Find<WeaponManager>(includeInactive: true)!;
        eventHelper.Subscribe<bool>(Const.Event.InViewWeaponChange, inView => pickupBtn.Active = inView);
        eventHelper.Subscribe(Const.Event.PlayerUnderAttack, damageFlash.TriggerFlash);
        eventHelper.Subscribe(Const.Event.RefreshWeaponCount, RefreshWeaponCount);
        eventHelper.Subscribe(Const.Event.KillZombie, OnKillZombie);
        eventHelper.Subscribe<float>(Const.Event.StartEscapeLabGameplay, time => startTime = time);
        startTime = -1f;
    }

    protected override void OnStart()
    {
        killZombieCount = 0;
        killCountLabel.Text = "0";
        gameProcess.Init(EGameplay.EscapeLab);
        // Draws the first count by hand, as the label otherwise changes only on an event.
        RefreshWeaponCount();
    }

    /// <summary>
    /// Ends the subscriptions made in OnWake, whose handlers would otherwise reach a destroyed
    /// display.
    /// </summary>
    protected override void OnDestroy() => eventHelper.Destroy();

    void RefreshWeaponCount()
    {
        var count = weaponMgr.GetCurrentWeaponCount();
        // The label's parent is switched, so everything grouped under it disappears at a count of
        // 0.
        weaponCountLabel.Object.Parent!.Active = count > 0;
        weaponCountLabel.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The weapon in hand says what its count is of, so that a grenade's count is not shown beside bullets.
        weaponCountIcon.Sprite = weaponMgr.CurrentWeapon?.AmmoIcon;
    }

    void OnKillZombie()
    {
        killZombieCount += 1;
        killCountLabel.Text = killZombieCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The slider takes the running total, not the increase.
        gameProcess.UpdateProcess(killZombieCount);
    }
}
