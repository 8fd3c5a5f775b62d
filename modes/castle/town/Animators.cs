namespace Castle;

/// <summary>The parameters of the hero's animator, by their index in its controller.</summary>
public static class HeroParameters
{
    public const int Speed = 0;
    public const int Jump = 1;
    public const int Grounded = 2;
    public const int Attack = 3;
    public const int Death = 4;
    public const int Relive = 5;
}

/// <summary>The ids of the hero's states that the player system follows.</summary>
public static class HeroStates
{
    public const int Jump = 1;
    public const int Fall = 2;
    public const int Move = 3;
    public const int Slash1 = 5;
    public const int Slash2 = 6;
    public const int Slash3 = 7;
}

/// <summary>The parameters of a zombie's animator, by their index in its controller; the first index is not used.</summary>
public static class ZombieParameters
{
    public const int Death = 1;
    public const int Attack = 2;
    public const int Hit = 3;
    public const int Speed = 4;
}

/// <summary>The ids of a zombie's or an ally's states that their systems follow: the return to moving, and the flinch.</summary>
public static class FighterStates
{
    public const int Move = 3;
    public const int Hit = 4;
}

/// <summary>The parameters of an ally's animator, by their index in its controller.</summary>
public static class AllyParameters
{
    public const int Speed = 0;
    public const int Death = 1;
    public const int Attack = 2;
    public const int Hit = 3;
}

/// <summary>The parameters of a townsperson's animator, by their index in its controller.</summary>
public static class TownsfolkParameters
{
    public const int Speed = 0;
}

/// <summary>The rows of the sound table that the Castle mode plays, besides the shell's button and form sounds.</summary>
public static class CastleSounds
{
    public const int PickedUp = 1013;
    public const int PlayerHurt = 1018;
    public const int Jump = 1046;
    public const int Land = 1047;
    public const int Struck = 1055;
    public const int Swing = 1061;
    public const int ItemUsed = 1080;
}
