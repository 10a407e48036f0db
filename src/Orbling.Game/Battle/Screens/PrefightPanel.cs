namespace Orbling.Game;

/// <summary>The two sides face each other before a classic or campaign battle.</summary>
public sealed class PrefightPanel : Panel<PrefightPanel>
{
    private const float Seconds = 3;

    private readonly VersusStage stage = new();

    /// <summary>Attacks the land that the map holds. With none there is no battle, and the player stays at home.</summary>
    public override void Show()
    {
        if (WorldMapHandler.Instance.onHolingComponent is { } land) Face(Contender.Of(land.id), GameManager.Instance.SetupLevel);
        else GameManager.Instance.SetupHome();
    }

    public void SetUpCampaign() => Face(Contender.Zombies, GameManager.Instance.SetupCampaignLevel);

    public override void Close() => Deactive();

    protected override Widget Build() => stage;

    // There is no way back from here, so the screen stays off the back stack.
    private void Face(Contender enemy, Action startBattle)
    {
        if (IsActive) return;
        stage.Left.Show(Contender.Player);
        stage.Right.Show(enemy);
        BringToFront();
        IsActive = true;
        MusicController.Instance.Stop();
        SoundController.Instance.PlaySoundEffect(SFX_2.PreBattle);
        After(Seconds, () =>
        {
            Hide();
            startBattle();
        });
    }
}
