namespace Platform;

/// <summary>What the game knows of its window and asks of it. Screen points are pixels from the lower left corner.</summary>
public static class Screen
{
    public static Vector2 Size { get => Current.Size; set => Current.Size = Vector2.Max(value, Vector2.One); }

    public static float Aspect => Size.X / Size.Y;

    public static bool HasFocus { get => Current.HasFocus; set => Current.HasFocus = value; }

    /// <summary>Whether the window should hide the pointer and report only its movement.</summary>
    public static bool CapturesPointer { get => Current.CapturesPointer; set => Current.CapturesPointer = value; }

    /// <summary>Frames a second that the window is held to; 0 for no limit.</summary>
    public static int TargetFrameRate { get => Current.TargetFrameRate; set => Current.TargetFrameRate = value; }

    static State Current => Host.Get<State>();

    sealed class State
    {
        public Vector2 Size = new(1280f, 720f);
        public bool HasFocus = true;
        public bool CapturesPointer;
        public int TargetFrameRate;
    }
}
