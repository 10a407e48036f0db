namespace Orbling.Game;

// After a won battle the player's ball knocks the defender off its land, which then takes the player's colour.
public sealed partial class WorldMapHandler
{
    private static readonly Vector2 AttackMarkOffset = new(0, 0.3f), HomeMarkOffset = new(0, 0.9f), OffTheMap = new(10, 10);

    private readonly ParticleEmitter cloudPar = new ParticleEmitter("cloud-burst").OnLayer(SortingLayer.Effects);
    private Routine? conquest;

    // How far the player's ball likes its middle from the middle of a neighbour's ball or flag, and the rings on which it looks
    // for such room. A guard's middle is about 0.4 above its feet, the player's bigger ball's about 0.55.
    private const float ElbowRoom = 1, SpotStep = 0.12f;
    private const int SpotRings = 10, SpotsPerRing = 12;
    private static readonly Vector2 GuardMiddle = new(0, 0.4f), LeaderMiddle = new(0, 0.55f);

    /// <summary>Where a big ball's feet go, so that it sits in the middle of a land or to one side of it.</summary>
    private static Vector2 BesideLand(float x) => new(x, -0.35f);

    /// <summary>
    /// Where the player's ball stands on its newest land: in the middle, unless a neighbour's ball, flag or marker stands so near
    /// that the two would overlap; then at the nearest spot with room on the player's lands (a small land lends its ball to the
    /// next), or failing that the roomiest one.
    /// </summary>
    private Vector2 LeaderSpot(CountryData land)
    {
        var middle = land.Position + BesideLand(0);
        var others = Pieces.Standing.Where(piece => piece is not Balls { id: Balls.NoLand }).Select(piece => piece.Position + GuardMiddle)
            .Concat(Pieces.Markers.Select(marker => marker.Position + GuardMiddle)).ToList();
        float Room(Vector2 feet) => others.Count == 0 ? float.MaxValue : others.Min(other => Vector2.Distance(other, feet + LeaderMiddle));

        var (best, bestRoom) = (middle, Room(middle));
        for (var ring = 1; ring <= SpotRings && bestRoom < ElbowRoom; ring++)
        {
            for (var i = 0; i < SpotsPerRing; i++)
            {
                var angle = MathF.Tau * i / SpotsPerRing;
                var feet = middle + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (ring * SpotStep);
                if (!IsOwnGround(feet) || !IsOwnGround(feet + new Vector2(0, 0.3f))) continue;
                var room = Room(feet);
                if (room > bestRoom) (best, bestRoom) = (feet, room);
            }
        }

        return best;

        bool IsOwnGround(Vector2 point) => land.Outline.Contains(point) || havingCountry.Any(own => own.Outline.Contains(point));
    }

    private static void PlayUnlessUpgrading(SFX_2 sound)
    {
        if (!UpgradeUI.Instance.IsLive) SoundController.Instance.PlaySoundEffect(sound);
    }

    private IEnumerable<Wait> CinematicAfterPlay(CountryData land)
    {
        onHolingComponent = null;
        ShowAllAdj();
        var bystanders = Pieces.Standing.ToList();
        foreach (var piece in bystanders) piece.UniformScale = 0;
        PaintOwned();
        Paint(land, land.Color);

        var spot = LeaderSpot(land);
        var myBall = Pieces.GetFreeSkeletonAnimation().Lead(spot + new Vector2(-1, 0));
        var defenderBall = Pieces.GetFreeSkeletonAnimation().Defend(land, spot + new Vector2(0.5f, 0));
        CameraController.Instance.CameraFocusOn(myBall, new Vector2(1, 1));
        yield return Wait.Seconds(1);

        myBall.Strike();
        yield return Wait.Seconds(0.3f);

        PlayUnlessUpgrading(SFX_2.KOJump);
        yield return Wait.For(myBall.MoveTo(spot, 1).Eased(Ease.InOutCubic));

        GetRandomCountryCouldAttack();
        yield return Wait.For(BlowAway(defenderBall, land));

        yield return Wait.For(TakeOver(land, myBall, bystanders));
        conquest = null;
        if (PrefightPanel.Instance.IsLive) yield break;
        AutoInvadingSystem.Instance.Resume();
        UpdateMap();
        ChoosingComponentUI.Instance.ShowPopup();
    }

    private Tween BlowAway(Balls defenderBall, CountryData land)
    {
        PlayUnlessUpgrading(SFX_2.KOSmoke);
        PlayUnlessUpgrading(SFX_2.KOHit);
        cloudPar.Position = defenderBall.Position;
        cloudPar.Play();
        cloudPar.MoveTo(land.Position + OffTheMap, 1).Eased(Ease.InQuad);
        foreach (var boat in boats) boat.OpenLink(land.id);
        defenderBall.RotateBy(-720, 1);
        return defenderBall.MoveTo(land.Position + OffTheMap, 1).Eased(Ease.InQuad).OnComplete(() => defenderBall.IsActive = false);
    }

    private Tween TakeOver(CountryData land, Balls myBall, List<Node> bystanders)
    {
        if (AllowShowChoosing()) ChoosingComponentUI.Instance.Setup();
        foreach (var piece in bystanders) piece.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        PointerMark(myBall);
        SelectCountryUI.Instance.Deactive();
        getObjectTouch.IsActive = true;
        if (TutorialController.Instance.tutorialOnRun) LevelUpUI.Instance.Setup();
        return getLandSprite(land.id).TintTo(PlayerColor, 0.5f);
    }

    private void GetRandomCountryCouldAttack() => dataCouldPlay = countryData.FirstOrDefault(IsTarget);
}
