/*
 * Repairs the stored line-up settings, opens the editor on them, and starts the editor's tutorial
 * on the first opening only.
 */
namespace Orbling.Game;

/// <summary>The window of the line-up editor.</summary>
public sealed class LineUpUI : Panel<LineUpUI>
{
    public const string FirstOpeningKey = "FirstTimeShowLU";

    public SelectLineUp selectLineUp { get; } = new();

    protected override PanelDepth Depth => PanelDepth.Page;

    public void Setup()
    {
        if (InvadedReportUI.Instance.IsOpen) InvadedReportUI.Instance.Close();
        var isFirstOpening = !Prefs.Has(FirstOpeningKey);
        // The first opening empties line-up 0 even if it holds units, because the tutorial waits
        // for a unit to appear there.
        if (isFirstOpening || !PrefInfo.HasSlotLineup(0)) PrefInfo.SetSlotLineup(0, LineUp.Empty);
        if (PrefInfo.CurrentUsingLineup is < 0 or >= LineUp.MostLineUps) PrefInfo.SetUsingLineup(0);
        selectLineUp.SetUp();
        Show();
        if (!isFirstOpening) return;
        Prefs.SetFlag(FirstOpeningKey);
        selectLineUp.tut.SetUp();
    }

    public override void Close()
    {
        // Switching the tutorial off runs its OnDisable, which clears the spotlight and frees the
        // row switch.
        selectLineUp.tut.IsActive = false;
        base.Close();
        ChoosingComponentUI.Instance.Setup();
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
    }

    protected override Widget Build() => Kit.Popup(Kit.Title("/LineUp/Title"), onClose: Close, selectLineUp);
}
