namespace Platform;

/// <summary>Finds the parts of the interface that take the pointer at a screen point.</summary>
public static class UiRay
{
    /// <summary>Adds every such object to <paramref name="hits"/>, the topmost first.</summary>
    public static void CastAll(Vector2 screenPoint, List<SceneObject> hits) => Cast(screenPoint, hits);

    /// <summary>The topmost such object.</summary>
    public static SceneObject? Cast(Vector2 screenPoint) => Cast(screenPoint, all: null);

    /// <summary>The nearest object, from <paramref name="hit"/> upwards, with a running <typeparamref name="T"/>.</summary>
    internal static SceneObject? HandlerOf<T>(SceneObject? hit) where T : IPointerHandler
    {
        while (hit is not null && !Handles<T>(hit))
            hit = hit.Parent;
        return hit;
    }

    static SceneObject? Cast(Vector2 point, List<SceneObject>? all)
    {
        var canvases = Host.Get<Canvases>().BackToFront;
        for (var i = canvases.Length - 1; i >= 0; i--)
        {
            if (Search(canvases[i].Object, point, all) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Stops at the first hit, unless there is a list to gather them all in.</summary>
    static SceneObject? Search(SceneObject each, Vector2 point, List<SceneObject>? all)
    {
        if (each.GetOrNull<Clipping>() is { IsRunning: true } && !Contains(each, point))
            return null;
        for (var i = each.Children.Count - 1; i >= 0; i--)
        {
            if (Canvas.Owns(each.Children[i]) && Search(each.Children[i], point, all) is { } hit)
                return hit;
        }

        var takesPointer = each.GetOrNull<Graphic>() is { IsRunning: true, BlocksPointer: true } || Handles<IPointerHandler>(each);
        if (!takesPointer || !Contains(each, point))
            return null;
        all?.Add(each);
        return all is null ? each : null;
    }

    static bool Contains(SceneObject each, Vector2 point) =>
        each.GetOrNull<UiRect>()?.Contains(point) ?? each.GetOrNull<Canvas>() is not null;

    static bool Handles<T>(SceneObject each) where T : IPointerHandler
    {
        for (var i = 0; i < each.Components.Count; i++)
        {
            if (each.Components[i] is T { TakesPointer: true } and Component { IsRunning: true })
                return true;
        }
        return false;
    }
}
