namespace Shell;

public static partial class Const
{
    /// <summary>The event ids, each with its payload if it has one. Castle keeps more of its own.</summary>
    public static class Event
    {
        // The shell
        public const int SelectGameMode = 100; // the chosen mode and its picture
        public const int LoadingEvent = 101; // int step
        public const int RewardAdCallback = 102; // bool
        public const int UpdateWeaponCount = 103;
        public const int BackToMenu = 104;

        // Defense
        public const int SetSoldierDone = 1000; // int soldier
        public const int GameOver = 1001;
        public const int ZombieDeath = 1002; // ZombieDeadData
        public const int CancelSelectSoldier = 1003; // int soldier
        public const int ZombieEnter = 1004; // int intruders
        public const int DropCard = 1005; // ZombieDeadData
        public const int PickSoldierCard = 1007; // int soldier
        public const int Explosion = 1008;
        public const int UpgradeSoldier = 1009; // UpgradeSoldierUserData
        public const int AddOil = 1010; // int oil
        public const int SubSceneLoadCompleted = 1011;
        public const int CostOil = 1012; // int oil
        public const int SpinRoulette = 1014;
        public const int RealNameAuth = 1015;
        public const int UpdateLevelLabel = 1016; // LevelLabelData
        public const int DebugForceContinue = 2013;

        // EscapeLab
        public const int InViewWeaponChange = 1017; // bool
        public const int PlayerUnderAttack = 1018; // nothing here, the float HP change in Castle
        public const int PlayerDeath = 1019; // Vector3 position
        public const int RefreshWeaponCount = 1020;
        public const int KillZombie = 1021;
        public const int StartEscapeLabGameplay = 1022; // float start time

        // Ravenfold
        public const int ShowReliveBox = 1023; // int relives left
        public const int SpawnHuman = 3000; // List<int> of humans
        public const int AcquireItem = 3001; // AcquireItemCompnent
        public const int UpdateCoin = 3003; // int total
        public const int ADRewardCoin = 3004; // int coins
        public const int RelivePlayer = 3005;
        public const int SelectItem = 3006; // int item
        public const int UseItem = 3007; // int item
        public const int AddUsebaleItem = 3008; // int item
        public const int UdpatePlayerPawnMoveSpeed = 3009; // float
        public const int ShowItemList = 3010; // bool
        public const int ItemUseAnswered = 3011; // bool used
    }
}
