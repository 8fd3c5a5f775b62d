/*
 * Builds tweens of common properties by giving Tween.To a getter, a setter, an end value and a
 * Lerp. The returned tween is already registered to run, and the object passed as its target ends
 * it when destroyed. The getter is first called when the tween shows its first value, so a step
 * late in a sequence starts from what earlier steps left behind.
 */
namespace Platform;

/// <summary>Tweens of the things that are tweened most.</summary>
public static class TweenShortcuts
{
    extension(SceneObject target)
    {
        public Tween TweenScale(float scale, float seconds) => target.TweenScale(new Vector3(scale), seconds);

        public Tween TweenScale(Vector3 scale, float seconds) =>
            Tween.To(target, () => target.LocalScale, value => target.LocalScale = value, scale, seconds, Vector3.Lerp);

        // Each step reads the current scale again and replaces only X, so changes made to Y and Z
        // meanwhile survive.
        public Tween TweenScaleX(float x, float seconds) =>
            Tween.To(target, () => target.LocalScale.X, value => target.LocalScale = target.LocalScale with { X = value }, x, seconds, float.Lerp);

        public Tween TweenLocalPosition(Vector3 position, float seconds) =>
            Tween.To(target, () => target.LocalPosition, value => target.LocalPosition = value, position, seconds, Vector3.Lerp);

        /// <summary>Moves it to a point of the world, which for the interface is a point of the screen.</summary>
        public Tween TweenPosition(Vector3 position, float seconds) =>
            Tween.To(target, () => target.Position, value => target.Position = value, position, seconds, Vector3.Lerp);
    }

    extension(Graphic graphic)
    {
        public Tween TweenColor(Color color, float seconds) =>
            Tween.To(graphic.Object, () => graphic.Color, value => graphic.Color = value, color, seconds, Color.Lerp);

        // Only alpha is interpolated; the rest of the colour is read afresh at each step, so it
        // can change while the fade runs.
        public Tween TweenAlpha(float alpha, float seconds) =>
            Tween.To(graphic.Object, () => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), alpha, seconds, float.Lerp);
    }

    public static Tween TweenFill(this Image image, float amount, float seconds) =>
        Tween.To(image.Object, () => image.FillAmount, value => image.FillAmount = value, amount, seconds, float.Lerp);

    public static Tween TweenAnchoredPosition(this UiRect rect, Vector2 position, float seconds) =>
        Tween.To(rect.Object, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, seconds, Vector2.Lerp);
}
