namespace Platform;

/// <summary>Fades its object and all below it.</summary>
public sealed class GroupOpacity : Component, IChangesBrush
{
    public float Alpha { get; set; } = 1;

    void IChangesBrush.Change(ref Brush brush) => brush.Alpha *= Math.Clamp(Alpha, 0, 1);
}
