using cfg;

namespace EscapeLab;

/// <summary>The laboratory: first-person survival against zombies that hear and see, with no way out.</summary>
public sealed class EscapeLabMode() : GameMode(EGameplay.EscapeLab, new ProcedureEscapeLab());
