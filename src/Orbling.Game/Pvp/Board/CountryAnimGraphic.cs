namespace Orbling.Game;

/// <summary>A country as a band of its fighters: the better its rank, the more of them.</summary>
public sealed class CountryAnimGraphic : Widget
{
    /// <summary>From the front to the back, which is also the order in which they join.</summary>
    private readonly FigureView[] skeletons =
    [
        Fighter("sword", 190, 0, 44),
        Fighter("shield", 160, -112, 36),
        Fighter("archer", 160, 116, 36),
        Fighter("pistol", 140, -84, -46),
        Fighter("lance", 150, 92, -50),
        Fighter("warrior", 150, 0, -74),
    ];

    public CountryAnimGraphic() => this.Sized(380, 280).With(Enumerable.Reverse(skeletons));

    public void SetUp(int countryId, int rank)
    {
        var count = rank switch { <= 5 => 6, <= 20 => 5, _ => 3 };
        foreach (var (index, figure) in skeletons.Index())
        {
            figure.IsActive = index < count;
            figure.Wear(Helper.GetSkin(countryId)).PlayOnce("appear");
        }
    }

    private static FigureView Fighter(string kind, float size, float x, float y) => Kit.Figure($"units/{kind}").Sized(size).Pin(Anchor.Center, x, y);
}
