namespace Ravenfold;

/// <summary>Offers the fallen pawn a relive: a countdown that revives on its own, a video, or the way back to the menu.</summary>
public sealed class UIReliveBox : UIBase
{
    const int CountdownSeconds = 30;
    const int Music = 1067;

    public RichLabel content = null!;
    public RichLabel reliveBtnLabel = null!;
    int timeRemaining;
    int relivesLeft;
    double lastCounter = double.NegativeInfinity;

    protected override bool PausesGame => true;

    public int TimeRemaining => timeRemaining;

    /// <summary>
    /// A video watched to its end revives. One skipped or failed asks again, with the same choices and relives; the
    /// display answers that only while the play lasts, so a video cut off by leaving for the menu asks nothing.
    /// </summary>
    public void OnClickRelive()
    {
        var relives = relivesLeft;
        Close();
        ADManager.Instance.PlayRewardAd(isRewarded =>
        {
            if (isRewarded)
                GameEntry.Event.Fire(this, Const.Event.RelivePlayer);
            else
                GameEntry.Event.Fire(this, Const.Event.ShowReliveBox, relives);
        });
    }

    public void OnClickExit()
    {
        GameEntry.Event.Fire(this, Const.Event.BackToMenu);
        Close();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        timeRemaining = CountdownSeconds;
        SoundManager.Instance.StopBGM();
        relivesLeft = userData is int relives ? relives : 0;
        reliveBtnLabel.Text = string.Format(GameEntry.Localization.GetString("UIreliveBox.ReliveBtn"), relivesLeft);
        content.Text = string.Format(GameEntry.Localization.GetString("UIReliveBox.Content"), timeRemaining);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (Time.RealNow - lastCounter < 1)
            return;
        lastCounter = Time.RealNow;
        timeRemaining--;
        content.Text = string.Format(GameEntry.Localization.GetString("UIReliveBox.Content"), timeRemaining);
        if (timeRemaining > 0)
            return;
        GameEntry.Event.Fire(this, Const.Event.RelivePlayer);
        Close();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown)
            SoundManager.Instance.PlayBGM(Music, 1f);
    }
}
