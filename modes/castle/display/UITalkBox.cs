using cfg;

namespace Castle;

/// <summary>A townsperson, or the escort, says one row of the talk table and offers its buttons.</summary>
public sealed class UITalkBox : UIBase
{
    const float TypingSeconds = 1f;

    [Serialized] Image? roleIcon;
    [Serialized] RichLabel? talkContent;
    [Serialized] SceneObject? linkContent;
    [Serialized] SceneObject? linkTemplate;

    protected override bool PausesGame => true;

    public static void Show(int talkID) =>
        GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Castle, "UITalkBox"), Const.UIGroup.Dialog, talkID);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var row = Config.Data.CastleTalk.Get(userData is int id ? id : 0);
        if (roleIcon is not null)
            UIHelper.LoadImage(roleIcon, AssetPath.GetRoleTexture(row.Name));
        var text = GameEntry.Localization.GetString(row.TalkContent);
        StartRoutine(Type(text));
        linkContent?.Active = row.LinkBtns.Count > 0;
        if (row.LinkBtns.Count > 0)
            CreateLinkBtns(row);
    }

    IEnumerable<Wait> Type(string text)
    {
        var start = Time.RealNow;
        for (var share = 0f; share < 1f; share = (float)((Time.RealNow - start) / TypingSeconds))
        {
            talkContent?.Text = text[..(int)(text.Length * share)];
            yield return Wait.Frame;
        }
        talkContent?.Text = text;
    }

    void CreateLinkBtns(CastleTalkData row)
    {
        if (linkContent is null || linkTemplate is null)
            return;
        UIHelper.DestroyAllChilds(linkContent, linkTemplate);
        foreach (var link in row.LinkBtns)
        {
            var button = linkTemplate.Instantiate(linkContent);
            button.Active = true;
            button.Get<UILinkBtn>().Init(link, OnClickLinkBtn);
        }
        linkTemplate.Active = false;
    }

    void OnClickLinkBtn()
    {
        Close();
        UISound.Play(UISound.Click);
    }

    public void OnClickNext() => Close();
}

/// <summary>A button of a talk box: it opens a form of the mode with its parameters or, without one, fires its event.</summary>
public sealed class UILinkBtn : Behaviour
{
    public RichLabel? label;

    CastleLinkBtn? data;
    Action? clickCallback;

    public void Init(CastleLinkBtn config, Action callback)
    {
        (data, clickCallback) = (config, callback);
        label?.Text = GameEntry.Localization.GetString(config.Content);
    }

    public void OnClick()
    {
        if (data is null)
            return;
        if (string.IsNullOrEmpty(data.UIAsset))
            GameEntry.Event.Fire(this, (int)data.EventID);
        else if (UIMain.Instance is { } display)
            display.OpenTracked(data.UIAsset, data.Params.ToList());
        else
            GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Castle, data.UIAsset), Const.UIGroup.Dialog, data.Params.ToList());
        clickCallback?.Invoke();
    }
}

/// <summary>Says what the player has just got, for two seconds.</summary>
public sealed class UIGetItem : UIBase
{
    const float ShowSeconds = 2f;

    [Serialized] RichLabel? countLabel;
    [Serialized] Image? icon;
    double showTime;

    public static void Show(int itemID, int count) =>
        GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Castle, "UIGetItem"), Const.UIGroup.Dialog, new UIGetItemData(itemID, count));

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (userData is not UIGetItemData data)
            return;
        countLabel?.Text = $"x {data.Count}";
        if (icon is not null)
            UIHelper.LoadImage(icon, AssetPath.GetItemTexture(EGameplay.Castle, data.ItemID));
        showTime = Time.RealNow;
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (Time.RealNow - showTime > ShowSeconds)
            Close();
    }
}

public sealed record UIGetItemData(int ItemID, int Count);
