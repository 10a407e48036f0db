namespace Orbling.Game;

/// <summary>The pools of what stands on the map: balls, flags and SOS markers. Each grows when it runs out.</summary>
public sealed class MapPieces : Node
{
    private const float FlagScale = 0.3f;

    private static readonly Vector2 BallOffset = new(0, -0.25f), FlagOffset = new(0.3f, -0.15f);

    private readonly List<Balls> balls = [];
    private readonly List<Node> flags = [];
    private readonly List<InvadingOnMap> markers = [];

    /// <summary>The balls and flags that are on the map.</summary>
    public IEnumerable<Node> Standing => flags.Concat(balls).Where(piece => piece.IsActive);

    public IEnumerable<InvadingOnMap> Markers => markers.Where(marker => marker.IsActive);

    public Balls GetFreeSkeletonAnimation() => Take(balls, () => new Balls());

    public InvadingOnMap GetInvadingBtn() => Take(markers, () => new InvadingOnMap());

    /// <summary>Puts the ball and the flag of its country on a land that can be attacked.</summary>
    public void PlaceTarget(CountryData land)
    {
        var ball = GetFreeSkeletonAnimation().Guard(land, land.Position + BallOffset);
        var flag = GetFreeFlagObject();
        (flag.Position, flag.UniformScale, flag.Order) = (land.Position + FlagOffset, 1, ball.Order - 1);
        var cloth = flag.Find<RigSprite>()!.Rig;
        cloth.SetSkin($"{land.CountryId}");
        cloth.Play("idle", loop: true);
    }

    /// <summary>Takes the guards and their flags away, and leaves the player's ball.</summary>
    public void ClearTargets() => SwitchOff([.. balls.Where(ball => ball.id != Balls.NoLand), .. flags]);

    public void ResetAllSkeletonAnimation() => SwitchOff(balls);

    public void ResetFlags() => SwitchOff(flags);

    public void TurnOffAllInvadingBtn() => SwitchOff(markers);

    private static void SwitchOff(IEnumerable<Node> pool)
    {
        foreach (var piece in pool)
        {
            piece.KillTweens();
            piece.IsActive = false;
        }
    }

    private Node GetFreeFlagObject() => Take(flags, () => new Node().With(new RigSprite("map/flag").Scaled(FlagScale)));

    private T Take<T>(List<T> pool, Func<T> make) where T : Node
    {
        var piece = pool.Find(free => !free.IsActive);
        if (piece is null) pool.Add(piece = Add(make()));
        piece.IsActive = true;
        return piece;
    }
}
