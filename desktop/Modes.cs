using Shell;

namespace Desktop;

/// <summary>The modes that the game offers.</summary>
public static class Modes
{
    /// <summary>A fresh set, for one run.</summary>
    public static IReadOnlyList<GameMode> Create() =>
    [
        new Defense.DefenseMode(),
        new Ravenfold.RavenfoldMode(),
        new Castle.CastleMode(),
        new EscapeLab.EscapeLabMode(),
    ];
}
