namespace Platform;

/// <summary>Hands each key to the topmost control that carries it, unless that control is covered.</summary>
sealed class HotKeys
{
    public List<Modal> Modals { get; } = [];
    public List<Button> Buttons { get; } = [];
    public List<OnScreenStick> Sticks { get; } = [];

    public void Update()
    {
        for (var i = 0; i < Sticks.Count; i++)
            Sticks[i].FollowDevices();
        for (var i = 0; i < Buttons.Count; i++)
            Buttons[i].LetGoOfKeyIfDue();

        // One button a key, chosen before it is pressed: the Esc that closes a form must not also press what that uncovers.
        for (var key = Key.None + 1; key <= Key.RightAlt; key++)
        {
            if (Input.Raw.WasPressed(key))
                TopButton(key)?.PressByKey();
        }
    }

    /// <summary>Whether a modal form that keeps its keys, or any part of a higher canvas that takes the pointer, lies over the control.</summary>
    public bool IsCovered(SceneObject control)
    {
        foreach (var modal in Modals)
        {
            if (LiesAbove(modal.Object, control) && !modal.PassesKeysOf(control))
                return true;
        }
        return UiRay.Cast(control.Get<UiRect>().ScreenArea.Centre) is { } top && CanvasRank(top) > CanvasRank(control);
    }

    public Modal? TopModal()
    {
        Modal? top = null;
        foreach (var modal in Modals)
        {
            if (top is null || LiesAbove(modal.Object, top.Object))
                top = modal;
        }
        return top;
    }

    static int CanvasRank(SceneObject each)
    {
        var own = each.GetInParents<Canvas>();
        var canvases = Host.Get<Canvases>().BackToFront;
        var rank = canvases.Length - 1;
        while (rank >= 0 && canvases[rank] != own)
            rank--;
        return rank;
    }

    static bool LiesAbove(SceneObject upper, SceneObject lower)
    {
        var lead = CanvasRank(upper) - CanvasRank(lower);
        if (lead != 0)
            return lead > 0;
        if (lower.IsWithin(upper))
            return false;

        // Within a canvas, children lie above their parent and later siblings above earlier ones.
        while (upper.Parent is { } parent && !lower.IsWithin(parent))
            upper = parent;
        if (upper.Parent == lower)
            return true;
        while (lower.Parent != upper.Parent)
            lower = lower.Parent!;
        return upper.SiblingIndex > lower.SiblingIndex;
    }

    Button? TopButton(Key key)
    {
        Button? top = null;
        foreach (var button in Buttons)
        {
            if (button.HotKey == key && !IsCovered(button.Object) && (top is null || LiesAbove(button.Object, top.Object)))
                top = button;
        }
        return top;
    }
}
