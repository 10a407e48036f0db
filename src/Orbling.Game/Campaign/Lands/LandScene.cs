namespace Orbling.Game;

/// <summary>The picture of a land: its mine, a rock of what it yields, and the miner while there is a job.</summary>
internal sealed class LandScene : Image
{
    private readonly Image ore = new();
    private readonly FigureView skeleton = Kit.Figure("campaign/miner");

    public LandScene() => this.Sized(316, 310).With(
        ore.Sized(120, 104).At(Anchor.BottomRight, -14, -10),
        skeleton.Sized(190, 170).At(Anchor.Bottom, -18, -6));

    public static Picture OreOf(CampaignLand land) => Art.Load($"campaign/ore:{land.item1.item switch
    {
        TypeGiftDailyReward.Gem => "gem",
        TypeGiftDailyReward.Elixir => "elixir",
        _ => "coin",
    }}");

    public void Show(CampaignLand land) => (Picture, ore.Picture) = (Art.Load($"campaign/land-{land.Concept.ArtName()}"), OreOf(land));

    /// <param name="animation">What the miner does; null sends him away.</param>
    public void ShowMiner(string? animation)
    {
        skeleton.IsActive = animation is not null;
        if (animation is not null && skeleton.Rig.Playing != animation) skeleton.Rig.Play(animation, loop: true);
    }
}
