namespace Shell;

/// <summary>Small jobs that forms and displays have in common.</summary>
public static class UIHelper
{
    public const int UILayer = Canvas.Layer;

    /// <summary>
    /// The colour of a price or a count that the player cannot meet: a red light enough to read at 4.5 : 1 on the dark
    /// panels, where a pure red is hard to make out.
    /// </summary>
    public static readonly Color Shortfall = new(1f, 0.51f, 0.51f, 1f);

    const string NumberFont = "num";
    static readonly Edges CardBorder = new(Left: 128, Bottom: 0, Right: 20, Top: 0);

    /// <summary>Replaces the keys below <paramref name="root"/> by their texts: all plain texts, and the rich ones with a dot.</summary>
    public static void Localize(SceneObject root)
    {
        foreach (var label in root.AllInChildren<Label>(includeInactive: true).Where(label => label.Text.Length > 0))
            label.Text = GameEntry.Localization.GetString(label.Text);
        foreach (var label in root.AllInChildren<RichLabel>(includeInactive: true))
        {
            if (ProcedureConfig.FontAsset is { } sharedFont && label.Font?.Name != NumberFont)
                label.Font = sharedFont;
            if (label.Text.Contains('.'))
                label.Text = GameEntry.Localization.GetString(label.Text);
        }
    }

    /// <summary>Shows the picture at <paramref name="path"/> in the next frame, or hands it to <paramref name="successCallback"/>.</summary>
    public static void LoadImage(Image img, string path, Action<Texture>? successCallback = null) =>
        Assets.LoadAsync(path, successCallback ?? (texture => img.Sprite = new Sprite(texture)), OnLoadFailure);

    /// <summary>Shows a card's background in place of the image's own sprite.</summary>
    public static void LoadImageOveride(Image img, string path) =>
        LoadImage(img, path, texture => img.OverrideSprite = new Sprite(texture, CardBorder));

    public static bool IsOverloapUI() => UiRay.Cast(Input.PointerPosition) is { Layer: UILayer };

    /// <summary>Destroys the active children; an inactive one is the list's template, and stays.</summary>
    public static void DestroyAllChilds(SceneObject tran, SceneObject? except = null)
    {
        foreach (var child in tran.Children.Where(child => child != except && child.Active).ToList())
            child.Destroy();
    }

    static void OnLoadFailure(AssetException error) => Log.Error($"load texture failure, {error.Path} {error.Reason}");
}
