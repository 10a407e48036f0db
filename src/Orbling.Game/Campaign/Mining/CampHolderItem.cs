namespace Orbling.Game;

/// <summary>The tools of one kind. Any boosts go together; of the other kinds one is always selected, the first by default.</summary>
internal sealed class CampHolderItem : Box
{
    private readonly bool allowMultiSelect;
    private readonly Action onChange;

    public CampHolderItem(MinningItemType type, Action onChange) : base(Styles.Well)
    {
        (allowMultiSelect, this.onChange) = (type == MinningItemType.Boooster, onChange);
        items = [.. MiningRules.Table.tools[type].Select((_, id) => new MinningItemUI(type, id, OnPick))];
        this.Sized(636, 160).Padded(8, 6).Aligned(Anchor.Left).With(Row(gap: 10, [Kit.Entry($"/Camp/{type}").Sized(118, 30), .. items]));
    }

    public MinningItemUI[] items { get; }

    /// <summary>The value of the one selected tool.</summary>
    public double Value => items.First(item => item.IsSelected).Tool.value;

    public void SetUp()
    {
        foreach (var item in items) item.SetUp();
        SelectOnly(allowMultiSelect ? null : items[0]);
    }

    public void ReduceAll()
    {
        foreach (var item in items) item.ReduceAmount();
    }

    private void SelectOnly(MinningItemUI? chosen)
    {
        foreach (var item in items) item.IsSelected = item == chosen;
    }

    private void OnPick(MinningItemUI item)
    {
        if (allowMultiSelect) item.IsSelected = !item.IsSelected;
        else SelectOnly(item.IsSelected ? items[0] : item);
        onChange();
    }
}
