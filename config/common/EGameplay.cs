namespace cfg;

/// <summary>The game modes; their names are part of the stored settings.</summary>
public enum EGameplay { Defense, EscapeLab, Ravenfold, Castle }
