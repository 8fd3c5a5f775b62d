using cfg;

namespace Castle;

/// <summary>The rules of weapons: their properties from level and seeds, which stones they take, and the upgrade itself.</summary>
public static class WeaponUpgradeComponent
{
    public const int MaxMaterials = 3;
    const float RatePerStoneLevel = 0.06f;

    public enum EMatError
    {
        None = 0,
        Count = 1,
        Level = 2,
    }

    /// <summary>The configured properties, the attack raised by a factor of 1.2 to 1.5 for each level step.</summary>
    public static Dictionary<ECastleProperty, float> CalcWeaponProperty(BagItem item)
    {
        var properties = new Dictionary<ECastleProperty, float>();
        foreach (var property in Config.Data.CastleItem.Get(item.ItemID).WeaponProperty)
            properties[property.PropertyType] = property.Value;
        for (var step = 1; step < item.Level && step - 1 < item.Seeds.Count; step++)
        {
            var u = XorShift.Unit(XorShift.Next(item.Seeds[step - 1]));
            if (properties.TryGetValue(ECastleProperty.Attack, out var attack))
                properties[ECastleProperty.Attack] = ((u * 0.3f + 0.2f) + 1f) * attack;
        }
        return properties;
    }

    public static EMatError ValidateMaterials(int weaponLevel, IReadOnlyList<int>? matItems)
    {
        if (matItems is null || matItems.Count is 0 or > MaxMaterials)
            return EMatError.Count;
        return matItems.Any(stone => Config.Data.CastleItem.Get(stone).MatLevel < weaponLevel) ? EMatError.Level : EMatError.None;
    }

    public static float CalcSuccessProbability(int weaponLevel, IReadOnlyList<int> matItems)
    {
        var rate = Config.Data.CastleWeaponUpgradeSuccessRate.Get(weaponLevel).BaseSuccessRate;
        foreach (var stone in matItems)
            rate += RatePerStoneLevel * (Config.Data.CastleItem.Get(stone).MatLevel - weaponLevel + 1);
        return Math.Clamp(rate, 0f, 1f);
    }

    /// <summary>Whether a weapon level is one that the success table can roll.</summary>
    public static bool CanRoll(int weaponLevel) => Config.Data.CastleWeaponUpgradeSuccessRate.GetOrDefault(weaponLevel) is not null;

    /// <summary>Rolls the upgrade; on success the weapon gains a level and the seed of that step.</summary>
    public static bool Upgrade(BagItem item, IReadOnlyList<int> matItems, float roll)
    {
        if (Config.Data.CastleItem.Get(item.ItemID).Type != ECastleItem.Weapon)
            return false;
        if (ValidateMaterials(item.Level, matItems) != EMatError.None)
        {
            UITip.Show("材料错误");
            return false;
        }
        if (CalcSuccessProbability(item.Level, matItems) < roll)
        {
            UITip.Show("强化失败");
            return false;
        }
        var seed = unchecked((uint)(item.ItemID + item.Level * 1000L + Host.Current.Clock.Date.Ticks));
        item.Level++;
        item.Seeds.Add(seed);
        return true;
    }
}

/// <summary>The stamina clock: it gives back what the time away restored and drains while the display is up.</summary>
public sealed class StrengthComponent
{
    const float updateDuring = 5f;
    const float costStrengthPerSecond = 0.15f;
    const float recoveryPerSecond = 0.08f;

    float lastUpdate;

    public StrengthComponent()
    {
        PlayerDataComponent.Instance.ChangeStrength(GetPassTimeByLastUpdate() * recoveryPerSecond);
        PlayerDataComponent.Instance.UpdateLastStrengthChangeTime();
    }

    /// <summary>Whole seconds since the last step; a clock set back counts as no time passed.</summary>
    public static int GetPassTimeByLastUpdate() =>
        (int)Math.Clamp(PlayerDataComponent.Now - PlayerDataComponent.Instance.LastStrengthUpdate, 0, int.MaxValue);

    public void Update()
    {
        if (Time.Now - lastUpdate <= updateDuring)
            return;
        lastUpdate = (float)Time.Now;
        PlayerDataComponent.Instance.ChangeStrength(-costStrengthPerSecond * GetPassTimeByLastUpdate());
        PlayerDataComponent.Instance.UpdateLastStrengthChangeTime();
    }
}
