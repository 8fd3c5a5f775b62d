namespace Shell;

/// <summary>Locks a button while a radial overlay runs down, also while the game is paused.</summary>
public sealed class CooldownComponent : Component
{
    [Serialized] Button targetBtn = null!;
    [Serialized] Image img = null!;
    Tween? tweenHandle;

    /// <summary>Finishes a running cooldown, then runs from the fill <paramref name="current"/> to none in <paramref name="t"/> seconds.</summary>
    public void StartCooldown(float t, Action? onCompleted = null, float current = 1f)
    {
        tweenHandle?.Complete();
        SetLocked(t > 0f);
        if (t <= 0f)
            return;
        img.FillAmount = current;
        tweenHandle = img.TweenFill(0f, t).Eased(Ease.Linear).OnRealTime().OnComplete(() =>
        {
            SetLocked(false);
            onCompleted?.Invoke();
        });
    }

    protected override void OnWake() => img.Object.Active = tweenHandle is { IsActive: true };

    void SetLocked(bool isLocked) => (img.Object.Active, targetBtn.Interactable) = (isLocked, !isLocked);
}
