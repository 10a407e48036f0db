namespace Orbling.Game;

/// <summary>Who is fighting whom: the enemy's name between the two portraits, which keep within the plate's height.</summary>
public sealed class Nameplate : Widget
{
    private readonly Label currentEnemyText = Kit.Caption();
    private readonly FigureView emy = Kit.Figure("ball", "idle4").FacingLeft();
    private string textId = "", shown = "";

    public Nameplate()
    {
        Flattens = true;
        this.Sized(380, 76).Padded(30, 14, 30, 12).With(
            Kit.Pill(currentEnemyText.Sized(230, 36)).Fill(),
            Kit.Figure("ball", "idle4").Sized(76).At(Anchor.Left),
            emy.Sized(76).At(Anchor.Right));
    }

    public void SetUp()
    {
        var enemy = GameManager.Instance is { isCampaign: false, currentAttackingCountry: { } land } ? Contender.Of(land.id) : Contender.Zombies;
        emy.Wear(enemy.Skin);
        textId = enemy.NameId;
        Update();
    }

    // The language can be changed from the pause popup, and capitals are not something that a vocabulary keeps up.
    protected override void Update()
    {
        if (textId != "" && Localization.Text(textId) is var name && name != shown) currentEnemyText.Says(Localization.Capitals(shown = name));
    }
}
