/*
 * Builds asset paths by joining names to fixed folders, without checking that the asset exists.
 * Most methods start from BundleResPath or a folder below it; those that take a mode get their
 * folder from FolderOf.
 */
using cfg;

namespace Shell;

/// <summary>Where each kind of asset is found.</summary>
public static class AssetPath
{
    public const string BundleResPath = "Assets/BundleRes/";
    /// <summary>
    /// Ends in a slash, unlike the Ravenfold and Castle paths, so what is appended here must not
    /// begin with one.
    /// </summary>
    public const string EscapeLabPath = BundleResPath + "EscapeLab/";
    public const string RavenfoldPath = BundleResPath + "Ravenfold";
    public const string CastlePath = BundleResPath + "Castle";
    public const string UpdateAppMsgBox = BundleResPath + "Global/UpdateAppMsgBox.prefab";

    public static string GetUIAsset(string name) => $"{BundleResPath}UI/{name}/{name}.prefab";

    /// <summary>
    /// Mode folders have no UI level: Castle with "Shop" gives
    /// Assets/BundleRes/Castle/Shop/Shop.prefab.
    /// </summary>
    public static string GetUIAsset(EGameplay mode, string name) => $"{FolderOf(mode)}/{name}/{name}.prefab";

    public static string GetEscapeUIAsset(string name) => $"{EscapeLabPath}UI/{name}/{name}.prefab";

    public static string GetEscapeLabEntity(string name) => $"{EscapeLabPath}Entity/{name}.prefab";

    public static string GetEscapeLabEffect(string name) => $"{EscapeLabPath}Effect/{name}.prefab";

    public static string GetItemTexture(EGameplay mode, int item) => $"{FolderOf(mode)}/Items/{item}.png";

    public static string GetSoldierTexture(string name) => $"{BundleResPath}SoldierTexture/{name}.png";

    public static string GetQualityBackground(string quality) => $"{RavenfoldPath}/QualityBackground/{quality}.png";

    public static string GetRoleTexture(string name) => $"{CastlePath}/RoleTexture/{name}.png";

    /// <summary>
    /// The resource name must bring its own extension, as none is added.
    /// </summary>
    public static string GetSound(string resource) => $"{BundleResPath}Sound/{resource}";

    public static string GetConfig(string table) => $"{BundleResPath}Config/{table}.bytes";

    /// <summary>
    /// Lower-cased without regard to the device's culture, so "EN" gives l10nen.bytes everywhere.
    /// </summary>
    public static string GetLocalization(string language) => $"{BundleResPath}Localization/l10n{language.ToLowerInvariant()}.bytes";

    public static string GetFontAsset(string font) => $"{BundleResPath}Font/{font}.asset";

    public static string GetScene(string name) => $"{BundleResPath}Scenes/{name}.scene";

    /// <summary>
    /// A mode without a case here throws, so a new one needs its folder added before GetUIAsset or
    /// GetItemTexture is called for it.
    /// </summary>
    static string FolderOf(EGameplay mode) => mode switch
    {
        EGameplay.Castle => CastlePath,
        EGameplay.Ravenfold => RavenfoldPath,
        _ => throw new NotImplementedException("未设置Gameplay目录"),
    };
}
