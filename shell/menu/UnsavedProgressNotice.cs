namespace Shell;

/// <summary>
/// Tells the player, once a run as the menu first opens, that a data folder which cannot be written keeps nothing of this
/// run. The game plays on all the same.
/// </summary>
internal sealed class UnsavedProgressNotice
{
    const string NoticeKey = "UIMenu.NotKept";

    bool hasLooked;

    public static void ShowOnce()
    {
        var notice = Host.Get<UnsavedProgressNotice>();
        if (notice.hasLooked)
            return;
        notice.hasLooked = true;

        // A run without a folder was asked to keep nothing.
        if (Host.Current.Options.DataFolder is not { } folder || WritableFolder.WhyNot(folder) is not { } reason)
            return;
        Log.Error($"{folder} cannot be written, so nothing of this run will be kept: {reason}");
        UIMessageBox.Show(new MessageBoxData { Content = GameEntry.Localization.GetString(NoticeKey, folder) });
    }
}
