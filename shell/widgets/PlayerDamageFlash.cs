namespace Shell;

/// <summary>Flashes the full-screen image on its object when the player is hurt.</summary>
public sealed class PlayerDamageFlash : Component
{
    const float StrongestAlpha = 0.5f;

    [Serialized] float flashDuration = 0.2f;
    [Serialized] int flashCount = 3;
    bool isFlashing;

    /// <summary>Does nothing while a flash is running.</summary>
    public void TriggerFlash()
    {
        if (isFlashing)
            return;
        isFlashing = Object.Active = true;
        var damageImage = Get<Image>();
        var restColor = damageImage.Color;
        damageImage.Color = restColor.WithAlpha(StrongestAlpha);
        damageImage.TweenAlpha(0f, flashDuration / 2f).Looped(2 * flashCount, yoyo: true).OnComplete(() =>
        {
            damageImage.Color = restColor;
            isFlashing = Object.Active = false;
        });
    }
}
