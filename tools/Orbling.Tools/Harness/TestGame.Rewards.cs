namespace Orbling.Tools;

// The wheel, the quests and the shops.
public sealed partial class TestGame
{
    /// <summary>The hub of a player with tickets who has met the wheel.</summary>
    public static TestGame WithTickets(int normal, int vip = 0, GameSetup? setup = null) =>
        AtHome((setup ??= new GameSetup()) with
        {
            Profile = (() =>
            {
                Prefs.SetFlag("OpenedSpinFeature");
                Prefs.SetInt("Storage_Normal", normal);
                Prefs.SetInt("Storage_Vip", vip);
            }) + setup.Profile,
        });

    /// <summary>Taps a control inside a named widget, such as the claim button of one quest.</summary>
    public TestGame TapIn(string container, string name) =>
        Tap(Live<Widget>().Last(widget => widget.Name == container).FindAll<Widget>().Single(widget => widget.Name == name));

    /// <summary>Clicks where a control is, even if it is disabled or covered.</summary>
    public TestGame Poke(string name)
    {
        Tap(Wait(0.4f).Live<Widget>().Last(widget => widget.Name == name).ScreenBounds.Center);
        return this;
    }

    /// <summary>Waits for the reward popup and sends it away.</summary>
    public TestGame TakeReward()
    {
        WaitFor<SpinRewardPanel>().WaitUntil(() => !SpinRewardPanel.Instance.IsOpen || CanTap("Ok"));
        if (SpinRewardPanel.Instance.IsOpen) Tap("Ok");
        return WaitUntil(() => !SpinRewardPanel.Instance.IsLive);
    }
}
