namespace Orbling.Game;

/// <summary>One of the modes beside the classic levels, and the figure that stands for it.</summary>
public sealed record Challenge(GameMode mode, Tone tone, string rig, int country)
{
    public static IReadOnlyList<Challenge> All => Content.Load<Challenge[]>("tables/puzzle-challenges");

    public string TitleId => $"/Mode/Name{(int)mode}";

    public static Challenge? Of(GameMode mode) => All.FirstOrDefault(challenge => challenge.mode == mode);

    public FigureView Pose(FigureView figure, string animation = "idle") => figure.Show(rig, animation).Wear(country);
}
