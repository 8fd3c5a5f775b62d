/*
 * On each update, measures the top and bottom edges of the children in this object's own space and
 * makes the rectangle as high as their span plus padding.
 */
namespace Shell;

/// <summary>Gives its rectangle the height that its children span.</summary>
public sealed class CustomVerticalFitter : Behaviour
{
    [Serialized] float initialHeight;
    [Serialized] float paddingTop;
    [Serialized] float paddingBottom;
    [Serialized] bool includeInactive;
    UiRect rectTransform = null!;

    protected override void OnWake() => rectTransform = Get<UiRect>();

    protected override void OnUpdate()
    {
        var (top, bottom) = (float.MinValue, float.MaxValue);
        for (var i = 0; i < Object.Children.Count; i++)
        {
            var child = Object.Children[i];
            if ((!child.Active && !includeInactive) || child.GetOrNull<UiRect>() is not { } rect)
                continue;
            top = Math.Max(top, Object.InverseTransformPoint(rect.Corner(Anchor.TopLeft)).Y);
            bottom = Math.Min(bottom, Object.InverseTransformPoint(rect.Corner(Anchor.BottomLeft)).Y);
        }
        // With no child counted, top keeps its start value and initialHeight applies without
        // padding. Edges at 10 and -90 with paddings of 5 and 5 give 110.
        rectTransform.Height = top == float.MinValue ? initialHeight : top - bottom + paddingTop + paddingBottom;
    }
}
