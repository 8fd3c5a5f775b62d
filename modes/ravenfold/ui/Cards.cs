using cfg;

namespace Ravenfold;

/// <summary>Draws a human for a card: by quality over the whole human table, or by a weight list.</summary>
public sealed class DrawCardComponent
{
    static readonly EQuality[] Drawn = [EQuality.C, EQuality.B, EQuality.A, EQuality.S, EQuality.SSS];

    readonly Dictionary<EQuality, float> qualityWeight = new()
    {
        [EQuality.C] = 70,
        [EQuality.B] = 15,
        [EQuality.A] = 8,
        [EQuality.S] = 5,
        [EQuality.SSS] = 2,
    };

    public DrawCardComponent()
    {
        foreach (var row in Config.Data.RFHuman.DataList)
        {
            if (!QualityWithIDs.TryGetValue(row.Quality, out var ids))
                QualityWithIDs[row.Quality] = ids = [];
            ids.Add(row.ID);
        }
    }

    public Dictionary<EQuality, List<int>> QualityWithIDs { get; } = [];

    /// <summary>A quality by the weights; by the running sum's test the chances come out 71, 15, 8, 5 and 1 in 100.</summary>
    public EQuality RandomQuality(int? roll = null)
    {
        var r = roll ?? Host.Current.Random.Next(0, 100);
        var sum = 0f;
        foreach (var quality in Drawn)
        {
            sum += qualityWeight[quality];
            if (sum >= r)
                return quality;
        }
        return EQuality.C;
    }

    /// <summary>A human of a quality drawn by weight; the draw falls back on the commonest when a quality has nobody.</summary>
    public int RandomCard()
    {
        var quality = RandomQuality();
        if (!QualityWithIDs.TryGetValue(quality, out var ids) || ids.Count == 0)
            ids = QualityWithIDs.GetValueOrDefault(EQuality.C) ?? [.. QualityWithIDs.Values.SelectMany(each => each)];
        return ids[Host.Current.Random.Next(0, ids.Count)];
    }

    /// <summary>One entry by its weight; a list whose weights are all 0 gives its first entry.</summary>
    public static int RandomCard(IReadOnlyList<cfg.WeightItem> weightItems, float? roll = null)
    {
        if (weightItems.Count == 0)
            return 0;
        var total = (float)weightItems.Sum(item => item.Weight);
        var x = roll ?? Host.Current.Random.NextSingle() * total;
        var running = 0f;
        foreach (var item in weightItems)
        {
            running += item.Weight;
            if (x <= running)
                return item.ID;
        }
        return weightItems[0].ID;
    }
}

/// <summary>The face of a card: a human's picture, name and quality.</summary>
public sealed class UIShopCardItem : Behaviour
{
    static readonly Edges NineSlice = new(Left: 50, Bottom: 97, Right: 114, Top: 67);

    public static readonly IReadOnlyDictionary<EQuality, Color> qualityWithColor = new Dictionary<EQuality, Color>
    {
        [EQuality.C] = Color.Hex(0x9497a8),
        [EQuality.B] = Color.Hex(0x26cf8f),
        [EQuality.A] = Color.Hex(0xff7032),
        [EQuality.S] = Color.Hex(0xff4c3d),
        [EQuality.SSS] = Color.Hex(0xb345ff),
    };

    public Image icon = null!;
    public Image background = null!;
    public RichLabel nameLabel = null!;
    public RichLabel qualityLabel = null!;

    public int CardID { get; private set; }

    public void Init(int cardID)
    {
        CardID = cardID;
        Object.Active = false;
        var row = Config.Data.RFHuman.Get(cardID);
        qualityLabel.Text = row.Quality.ToString();
        qualityLabel.Color = qualityWithColor.GetValueOrDefault(row.Quality, Color.White);
        nameLabel.Text = GameEntry.Localization.GetString($"RF.Human.{row.Name}");
        UIHelper.LoadImage(icon, AssetPath.GetSoldierTexture(row.Name));
        UIHelper.LoadImage(background, AssetPath.GetQualityBackground(row.Quality.ToString()), OnLoadTextureSuccess);
    }

    void OnLoadTextureSuccess(Texture texture)
    {
        if (background.IsDestroyed)
            return;
        background.OverrideSprite = new Sprite(texture, NineSlice);
        Object.Active = true;
    }
}

/// <summary>A face-down card that spins and then says that it has turned.</summary>
public sealed class CardFlipEffect : Behaviour
{
    public SceneObject root = null!;
    public float flipDuration = 1.5f;
    public int rotationCount = 5;
    public Ease easeType = Ease.InOutQuad;
    public float startDelay = 0.2f;
    Action? onFlipCompleted;
    Tween? spin;

    public bool IsAnimating { get; private set; }

    public void TriggerFlip(Action callback)
    {
        ShowRoot();
        onFlipCompleted = callback;
        StartFlipAnimation();
    }

    public void ShowRoot() => root.Active = true;

    public void HideRoot() => root.Active = false;

    /// <summary>Ends a running spin at once, calling its completion as if it had run its course.</summary>
    public void FinishNow()
    {
        if (IsAnimating)
            spin?.Complete();
    }

    public void StartFlipAnimation()
    {
        if (IsAnimating)
            return;
        IsAnimating = true;
        var sequence = Tween.Sequence(root).Wait(startDelay);
        var step = flipDuration / (2 * rotationCount);
        for (var i = 0; i < 2 * rotationCount; i++)
            sequence.Then(root.TweenScaleX(i % 2 == 0 ? 0f : 1f, step).Eased(easeType));
        spin = sequence.OnRealTime().OnComplete(Completed);
    }

    protected override void OnDestroy() => spin?.Kill();

    void Completed()
    {
        IsAnimating = false;
        HideRoot();
        var callback = onFlipCompleted;
        onFlipCompleted = null;
        callback?.Invoke();
    }
}
