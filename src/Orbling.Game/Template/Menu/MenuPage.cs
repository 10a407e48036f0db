namespace Orbling.Game;

/// <summary>A page that takes the home menu's place, and gives it back when it is closed.</summary>
public abstract class MenuPage<T> : Panel<T> where T : MenuPage<T>
{
    protected override PanelDepth Depth => PanelDepth.Page;

    /// <summary>Something is under way that leaving would cut short.</summary>
    protected virtual bool IsBusy => false;

    public override void Close() => LeaveFor(MenuController.SetUp);

    public void ToShop() => LeaveFor(CoinShopPanel.Instance.SetUp);

    // Pages give way at once: fading out would show the empty stage between them.
    protected void LeaveFor(Action next)
    {
        if (IsBusy) return;
        SFX.clickSFX.Play();
        BackButtonController.Instance.UnRegister(this);
        RewardEffect.Instance.Clean();
        EffectManager.Instance.StopFireWork2();
        Deactive();
        next();
    }

    /// <summary>Leaves for a level, if the player has a life to play it with.</summary>
    protected void Play(int level, GameMode mode)
    {
        if (HeartPanel.Instance.Admits()) LeaveFor(() => Controller.Instance.PlayChallenge(level, mode, delay: false));
    }
}
