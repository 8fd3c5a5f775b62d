/*
 * Keeps one tab of a bar selected: TabComp wires its children's clicks to OnClickTab, and clicks,
 * SelectByIndex and the start in OnWake all go through it to switch flags and panels.
 */
using Shell;

namespace Utility.UI;

/// <summary>The panel that a tab shows.</summary>
public class TabPanelBase : Behaviour
{
    public virtual void Enable(bool bShow) => Object.Active = bShow;
}

/// <summary>One tab of a tab bar.</summary>
public sealed class TabButton : Component
{
    public TabPanelBase LinkPanel = null!;

    [Serialized] SceneObject selectFlag = null!;

    public TabButton Init(Action<TabButton> onClickCallback)
    {
        Get<Button>().ClearListeners();
        Get<Button>().Clicked += () => onClickCallback(this);
        return this;
    }

    public void Select(bool bSelect) => selectFlag.Active = bSelect;
}

/// <summary>A bar whose children are tabs, one of them selected; it starts with the first.</summary>
public sealed class TabComp : Component
{
    List<TabButton> tabs = [];
    Action<TabButton, bool>? onSelect;

    /// <summary>
    /// OnWake already selects the first tab, so a callback set after it hears only later
    /// selections.
    /// </summary>
    public void SetSelectCallback(Action<TabButton, bool>? callback) => onSelect = callback;

    public void SelectFirstTab() => OnClickTab(tabs[0]);

    /// <summary>
    /// An index out of range goes to the nearest end: with 3 tabs, -1 gives the first and 7 the
    /// last.
    /// </summary>
    public void SelectByIndex(int index) => OnClickTab(tabs[Math.Clamp(index, 0, tabs.Count - 1)]);

    public void OnClickTab(TabButton tab)
    {
        Log.Info($"Showed {tab.LinkPanel.Object.Name}");
        SetSelected(tab, true);
        // The callback hears true for the chosen tab first, then false for each other one, whether
        // or not it was selected before.
        foreach (var other in tabs.Where(other => other != tab))
            SetSelected(other, false);
        UISound.Play(UISound.Click);
    }

    protected override void OnWake()
    {
        tabs = [.. Object.Children.Select(child => child.Get<TabButton>().Init(OnClickTab))];
        SelectFirstTab();
    }

    void SetSelected(TabButton tab, bool isSelected)
    {
        tab.Select(isSelected);
        tab.LinkPanel.Enable(isSelected);
        onSelect?.Invoke(tab, isSelected);
    }
}
