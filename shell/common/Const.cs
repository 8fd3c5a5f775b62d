namespace Shell;

/// <summary>The names and numbers that all parts of the game share.</summary>
public static partial class Const
{
    /// <summary>The groups of forms, from the top down.</summary>
    public static class UIGroup
    {
        public const string Dialog = "Dialog";
        public const string Main = "Main";
        public const string Bottom = "Bottom";
    }

    /// <summary>Flat interface sounds, positional sounds and music.</summary>
    public static class SoundGroup
    {
        public const string UI = "UI";
        public const string Space = "Space";
        public const string BGM = "BGM";
    }

    /// <summary>The pools of scene objects.</summary>
    public static class EntityGroup
    {
        public const string Effect = "Effect";
        public const string Entity = "Entity";
    }

    /// <summary>The keys of the settings store.</summary>
    public static class Setting
    {
        public const string GameSetting = "GameSetting";
        public const string Language = "Language";
        public const string SoundVolume = "SoundVolume";
        public const string BGMVolume = "BGMVolume";
        public const string ModeStar = "ModeStar";
        public const string IsAdult = "IsAdult";

        public static string GetGameplayStarSettingKey(cfg.EGameplay mode) => $"{ModeStar}-{mode}";
    }

    /// <summary>Limits that hold in every mode.</summary>
    public static class GamePlay
    {
        public const int MaxStar = 3;
        public const int MaxRankItem = 5;
    }

    /// <summary>Heights above the board.</summary>
    public static class DefaultY
    {
        public const float Effect = 0.35f;
    }

    /// <summary>Keys of data handed between procedures.</summary>
    public static class ProcedureData
    {
        public const string EnterModeData = "ModeData";
    }
}
