namespace Platform;

/// <summary>How a tween speeds up and slows down.</summary>
public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutCubic, InOutSine, OutExpo, InBack, OutBack }

/// <summary>The curves of the eases.</summary>
public static class Eases
{
    // How far the back eases swing past their ends: about a tenth of the way.
    const float Overshoot = 1.70158f;

    /// <summary>How much of the way is done when the fraction <paramref name="t"/> of the time has passed.</summary>
    public static float At(this Ease ease, float t) => t <= 0f ? 0f : t >= 1f ? 1f : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
        Ease.InOutSine => 0.5f - 0.5f * float.CosPi(t),
        Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
        Ease.InBack => t * t * ((Overshoot + 1f) * t - Overshoot),
        Ease.OutBack => 1f - Ease.InBack.At(1f - t),
        _ => t,
    };
}
