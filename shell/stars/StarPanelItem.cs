/*
 * Switches a star between its "Off" and "On" children, and can play a two-part tween on the "On"
 * object.
 */
namespace Shell;

/// <summary>A star on the progress bar, which pops when it is earned.</summary>
public sealed class StarPanelItem : Component
{
    [Serialized] float maxScaleMultiplier = 1.5f;
    [Serialized] float scaleUpDuration = 0.3f;
    [Serialized] float scaleDownDuration = 0.3f;
    SceneObject off = null!;
    SceneObject on = null!;

    public bool IsOn { get; private set; }

    public void SetOn(bool bOn, bool bAni)
    {
        (off.Active, on.Active, IsOn) = (!bOn, bOn, bOn);
        if (!bOn || !bAni)
            return;
        // With the default values the star grows to 1.5 times its size in 0.3 s and returns to 1
        // in another 0.3 s.
        Tween.Sequence(on)
            .Then(on.TweenScale(maxScaleMultiplier, scaleUpDuration).Eased(Ease.OutBack))
            .Then(on.TweenScale(1f, scaleDownDuration).Eased(Ease.InBack));
    }

    protected override void OnWake()
    {
        (off, on) = (Object.Find("Off")!, Object.Find("On")!);
        on.Active = false;
    }
}
