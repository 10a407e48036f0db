namespace Orbling.Game;

/// <summary>Carries all that is seen of a fighter, a little off the place where it really is; see <see cref="Ranks"/>.</summary>
public sealed class UnitFigure(Unit owner) : Node
{
    /// <summary>The strips that the kinds walk on lie close together, so they are drawn spread over the whole road.</summary>
    private const float RoadSpread = 0.9f, RoadRise = 0.2f, RoadEdge = Tower.GroundY - 0.8f;

    /// <summary>The share of a figure's height that it keeps free before and behind its middle.</summary>
    private const float GirthPerHeight = 0.36f;

    public float Girth { get; private set; }

    /// <summary>Where across the road it is drawn.</summary>
    public float Depth => owner.Y + Y;

    /// <summary>Any further back and its blows would seem to land from nowhere. It varies, so that those who find no room do not all hide one another.</summary>
    public float MostLag { get; private set; }

    /// <summary>How far behind its fighter it is drawn.</summary>
    public float Lag
    {
        get => Math.Abs(X);
        set => X = -owner.Side.Direction() * value;
    }

    public void Fit(float height) => (Girth, MostLag) = (height * GirthPerHeight, Rng.Cosmetic.Between(2, 3.2f));

    public void StepOntoRoad() => Position = new Vector2(0, Math.Max((owner.Y - Tower.GroundY) * RoadSpread + RoadRise, RoadEdge - owner.Y));
}
