namespace Platform;

/// <summary>One way of playing: the group of bindings that it uses and the devices that it needs or can use.</summary>
public sealed record ControlScheme(string Name, string Group, string[]? Required = null, string[]? Optional = null);
