namespace Shell;

/// <summary>Marks the part of an on-screen stick that shows its direction.</summary>
public sealed class JoystickDirection : Component;
