namespace Orbling.Game;

/// <summary>The controls of a battle.</summary>
public sealed class GameUI : Panel<GameUI>
{
    /// <summary>The battle speed that the speed button shows.</summary>
    public float CurrentTimeScale => 1;

    protected override PanelDepth Depth => PanelDepth.Hud;

    public void SetUp() => Show();

    /// <summary>The one way to let a battle run again after a pause, a popup, a tutorial step or an ad.</summary>
    public void ContinueGame() => Time.Scale = IsLive ? CurrentTimeScale : 1;

    public void ReapplyUI(SpawnUnitButton btn) => btn.Setup(btn.id);

    public void ShowWarningSift() => Log.Info("Boss");

    public override void Hide() => Deactive();

    public override void Deactive()
    {
        base.Deactive();
        Time.Scale = 1;
    }

    protected override Widget Build() => Stack();
}
