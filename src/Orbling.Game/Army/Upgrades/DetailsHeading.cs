namespace Orbling.Game;

/// <summary>The name of what is selected on the upgrade screen, and its level.</summary>
internal sealed class DetailsHeading : Flex
{
    public DetailsHeading() : base(vertical: false, gap: 12) =>
        this.FillWidth().High(40).With(item.Flush().Grow(), itemLevel.In(Tone.Gold).Flush(TextAlign.End).Sized(230, 34));

    public Label item { get; } = Kit.Heading();
    public Label itemLevel { get; } = Kit.Body();

    /// <summary>Marks a text as what the next level brings.</summary>
    public static string Gain(string text) => $"<color={Tone.Green.Lip()}>{text}</color>";

    public void ShowLevel(int level, bool isTop) =>
        itemLevel.Localize(() => isTop
            ? Localization.Text("/Upgrade/Max")
            : Localization.Text("/Upgrade/Level", level) + Gain(" > " + Localization.Text("/Upgrade/Level", level + 1)));
}
