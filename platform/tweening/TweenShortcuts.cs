namespace Platform;

/// <summary>Tweens of the things that are tweened most.</summary>
public static class TweenShortcuts
{
    extension(SceneObject target)
    {
        public Tween TweenScale(float scale, float seconds) => target.TweenScale(new Vector3(scale), seconds);

        public Tween TweenScale(Vector3 scale, float seconds) =>
            Tween.To(target, () => target.LocalScale, value => target.LocalScale = value, scale, seconds, Vector3.Lerp);

        public Tween TweenScaleX(float x, float seconds) =>
            Tween.To(target, () => target.LocalScale.X, value => target.LocalScale = target.LocalScale with { X = value }, x, seconds, float.Lerp);

        public Tween TweenLocalPosition(Vector3 position, float seconds) =>
            Tween.To(target, () => target.LocalPosition, value => target.LocalPosition = value, position, seconds, Vector3.Lerp);
    }
}
