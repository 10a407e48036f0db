namespace Orbling.Game;

/// <summary>The home hub: the controls that lie over the world map.</summary>
public sealed partial class ChoosingComponentUI : Panel<ChoosingComponentUI>
{
    public ChoosingComponentUI() => attackButton = Kit.Button(Tone.Gold, "/ChooseEnemy/Attack", Attack);

    public Button attackButton { get; }

    protected override PanelDepth Depth => PanelDepth.Hud;

    public void Setup()
    {
        Show();
        ShowPopup();
    }

    public void Attack() => Deactive();

    public void ButtonUpgrade() => Deactive();

    public void PackStuff() => ShowPopup();

    public void UpdateLocalize() => attackButton.Find<Label>()?.Localize("/ChooseEnemy/Attack");

    protected override Widget Build() => Stack(attackButton.At(Anchor.BottomRight, -Kit.Margin, -Kit.Margin)).Cover();
}
