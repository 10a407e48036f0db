/*
 * Holds the tax office and the battle history in two tabs and always opens on the tax tab. OnSetup
 * builds the history rows on first opening, AddLog adds later battles as they come, and ResetSetUp
 * drops the rows so that the next opening rebuilds them. The flag isSetup tells whether the rows
 * exist.
 */
namespace Orbling.Game;

/// <summary>The tax office and the history of battles, a tab each.</summary>
public sealed class BattleLogUI : Panel<BattleLogUI>
{
    private const int TaxTab = 0;

    private readonly Flex content = Column(gap: 8).Aligned(Anchor.Top);
    private readonly Label title = Kit.Title();
    private readonly TaxOffice tabTax = new();
    private readonly Widget noBattles = Column(gap: 12, Kit.Showcase(Kit.Figure()).Sized(200), Kit.Body("/History/Empty").Sized(520, 70));
    private readonly ScrollView list;
    private readonly Widget tabLog;
    private readonly Tabs tabs;
    private bool isSetup;

    public BattleLogUI()
    {
        list = new ScrollView(Axes.Vertical, content).Fill();
        tabLog = Stack(list, noBattles);
        tabs = new Tabs(OnClickShowTab, [Face("icons/tax", "/Tax/Title"), Face("icons/sword", "/History/Title")]);

        static Widget Face(Picture icon, string id) => Row(gap: 6, Kit.Icon(icon, 34), Kit.Caption(id));
    }

    public void OnSetup()
    {
        // Lands may have changed hands since the last opening, so existing rows check their
        // rematch button again.
        foreach (var row in content.FindAll<LogTag>()) row.UpdateState();
        if (!isSetup)
        {
            // The flag has to be set before the loop, because AddLog ignores every entry while it
            // is false.
            isSetup = true;
            ResourceManager.Instance.battleLogList.ForEach(AddLog);
        }

        // Rows are counted, not stored battles: a battle whose land is not found gets no row, so
        // the notice can appear despite a stored history.
        noBattles.IsActive = content.Children.Count == 0;
        ShowTab(TaxTab);
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        Show();
        list.Offset = default;
    }

    /// <summary>The rows are made when the panel first opens; until then the stored history is enough.</summary>
    public void AddLog(BattleLog log)
    {
        // Each row goes to the top, so adding A, B and C in turn shows C, B, A.
        if (isSetup && Atlas.Land(log.enemyID) is { } land) content.Add(new LogTag(log, land)).SiblingIndex = 0;
    }

    public void ResetSetUp()
    {
        content.DestroyChildren();
        isSetup = false;
    }

    public override void Close()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.ClosePopUp);
        base.Close();
    }

    protected override Widget Build() =>
        Kit.Popup(title, onClose: Close, Column(gap: 14, tabs, Stack(tabTax.Fill(), tabLog.Fill()).Sized(860, 410)));

    private void OnClickShowTab(int tab)
    {
        // The tab sound is kept out of ShowTab, which OnSetup also calls while playing the opening
        // sound.
        SoundController.Instance.PlaySoundEffect(SFX_2.ShopTab);
        ShowTab(tab);
    }

    private void ShowTab(int tab)
    {
        (tabs.Selected, tabTax.IsActive, tabLog.IsActive) = (tab, tab == TaxTab, tab != TaxTab);
        title.Localize(tab == TaxTab ? "/Tax/Title" : "/History/Title");
    }
}
