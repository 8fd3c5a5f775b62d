namespace cfg;

/// <summary>The chance of upgrading a weapon from the level that is the row's ID.</summary>
public sealed class CastleWeaponUpgradeSuccessRateData(TableNode row) : RecordBase
{
    public readonly int ID = row.Int(nameof(ID));
    public readonly float BaseSuccessRate = row.Float(nameof(BaseSuccessRate));

    public static CastleWeaponUpgradeSuccessRateData DeserializeCastleWeaponUpgradeSuccessRateData(TableNode row) => new(row);
}

/// <summary>The table "castleweaponupgradesuccessrate".</summary>
public sealed class CastleWeaponUpgradeSuccessRate(TableNode root)
    : MapTable<CastleWeaponUpgradeSuccessRateData>(root, CastleWeaponUpgradeSuccessRateData.DeserializeCastleWeaponUpgradeSuccessRateData);
