/*
 * Lists a unit's description texts in three fixed, starred rows and switches off the rows it has
 * no text for.
 */
namespace Orbling.Game;

/// <summary>The two or three things worth knowing about a kind of unit.</summary>
internal sealed class DescriptionLines : Flex
{
    private readonly Label[] texts = [Kit.Entry(), Kit.Entry(), Kit.Entry()];

    public DescriptionLines() : base(vertical: true, gap: 8) =>
        this.With(texts.Select(text =>
            Kit.Well(Row(gap: 12, Kit.Icon("icons/star", 32), text.Wrapping().Flush().High(56).Grow()).Fill()).FillWidth().High(66)));

    public void Show(UnitKind unit)
    {
        var ids = unit.Stats.description;
        for (var i = 0; i < texts.Length; i++)
        {
            // Row i holds label i, since both follow the order of texts. With two ids, row 2 is
            // switched off.
            Children[i].IsActive = i < ids.Length;
            if (i < ids.Length) texts[i].Localize(ids[i]);
        }
    }
}
