using cfg;

namespace Castle;

/// <summary>
/// A townsperson, or the escort, says one row of the talk table and offers its buttons. A talk can be closed; a question
/// that has to be answered shows no Close, and only one of its buttons takes it away.
/// </summary>
public sealed class UITalkBox : UIBase
{
    const float TypingSeconds = 1f;

    [Serialized] Image? roleIcon;
    [Serialized] RichLabel? talkContent;
    [Serialized] SceneObject? linkContent;
    [Serialized] SceneObject? linkTemplate;
    [Serialized] SceneObject? closeBtn;

    protected override bool PausesGame => true;

    /// <summary>Opens the talk box with a row of the talk table, and gives the serial id that the box will have.</summary>
    public static int Show(int talkID) => Open(talkID);

    /// <summary>Opens a row whose buttons are the only ways on, such as the escort's question to the dead player.</summary>
    public static int Ask(int talkID) => Open(new TalkQuestion(talkID));

    static int Open(object talk) => GameEntry.UI.OpenUIForm(AssetPath.GetUIAsset(EGameplay.Castle, "UITalkBox"), Const.UIGroup.Dialog, talk);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var (id, mustAnswer) = userData switch
        {
            int talk => (talk, false),
            TalkQuestion question => (question.TalkID, true),
            _ => (0, false),
        };
        var row = Config.Data.CastleTalk.Get(id);

        // A question shows no Close, and so Esc presses nothing there; one without buttons keeps it as its only way on.
        closeBtn?.Active = !mustAnswer || row.LinkBtns.Count == 0;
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
        var (start, shown) = (Time.RealNow, talkContent?.Text ?? "");
        var letters = RichTyping.LetterCount(text);
        for (var share = 0f; share < 1f; share = (float)((Time.RealNow - start) / TypingSeconds))
        {
            talkContent?.Text = RichTyping.Typed(shown, text, (int)(letters * share));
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
        UIMain.Instance?.OnTalkAnswered(SerialId);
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

/// <summary>The open parameter of a talk box that only one of its buttons may close.</summary>
public sealed record TalkQuestion(int TalkID);

/// <summary>
/// Types a text over the one shown, letter by letter from the start. A colour tag is never cut: it counts as no letter, and
/// the letters typed so far keep the colours that they will have.
/// </summary>
public static class RichTyping
{
    const string ColorOpening = "<color=";
    const string ColorClosing = "</color>";

    /// <summary>The letters that a text shows, its tags left out.</summary>
    public static int LetterCount(string text)
    {
        var count = 0;
        for (var i = 0; i < text.Length; i += TagLength(text, i) is > 0 and var tag ? tag : 1)
            count += TagLength(text, i) > 0 ? 0 : 1;
        return count;
    }

    /// <summary>The first <paramref name="letters"/> letters of the new text, followed by what is left of the old one after as many letters.</summary>
    public static string Typed(string from, string to, int letters)
    {
        var typed = new System.Text.StringBuilder();
        var (end, colour) = Take(to, letters, typed);

        // The tags that open the next letters belong to them, not to the old text.
        while (end < to.Length && TagLength(to, end) is > 0 and var tag)
        {
            colour = to[end + 1] == '/' ? null : to.Substring(end, tag);
            typed.Append(to, end, tag);
            end += tag;
        }
        if (colour is not null)
            typed.Append(ColorClosing);

        var (rest, oldColour) = Take(from, letters, into: null);
        if (rest < from.Length)
            typed.Append(oldColour).Append(from, rest, from.Length - rest);
        return typed.ToString();
    }

    // Walks so many letters into a text: where it got to, and the colour tag that is open there.
    static (int End, string? Colour) Take(string text, int letters, System.Text.StringBuilder? into)
    {
        var (at, count, colour) = (0, 0, (string?)null);
        while (at < text.Length && count < letters)
        {
            var tag = TagLength(text, at);
            if (tag > 0)
                colour = text[at + 1] == '/' ? null : text.Substring(at, tag);
            else
                count++;
            into?.Append(text, at, Math.Max(tag, 1));
            at += Math.Max(tag, 1);
        }
        return (at, colour);
    }

    // How long the colour tag that starts here is, or 0 where none does: the rest of an angle bracket is ordinary text.
    static int TagLength(string text, int at)
    {
        if (string.CompareOrdinal(text, at, ColorClosing, 0, ColorClosing.Length) == 0)
            return ColorClosing.Length;
        if (string.CompareOrdinal(text, at, ColorOpening, 0, ColorOpening.Length) != 0)
            return 0;
        var end = text.IndexOf('>', at + ColorOpening.Length);
        return end < 0 ? 0 : end - at + 1;
    }
}
