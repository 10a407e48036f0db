namespace Orbling.Game;

// After a won battle the player's ball knocks the defender off its land, which then takes the player's colour.
public sealed partial class WorldMapHandler
{
    private static readonly Vector2 AttackMarkOffset = new(0, 0.3f), HomeMarkOffset = new(0, 0.55f), OffTheMap = new(10, 10);

    private readonly ParticleEmitter cloudPar = new ParticleEmitter("cloud-burst").OnLayer(SortingLayer.Effects);
    private Routine? conquest;

    /// <summary>Where a big ball's feet go, so that it sits in the middle of a land or to one side of it.</summary>
    private static Vector2 BesideLand(float x) => new(x, -0.35f);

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

        var myBall = Pieces.GetFreeSkeletonAnimation().Lead(land.Position + BesideLand(-1));
        var defenderBall = Pieces.GetFreeSkeletonAnimation().Defend(land, land.Position + BesideLand(0.5f));
        CameraController.Instance.CameraFocusOn(myBall, new Vector2(1, 1));
        yield return Wait.Seconds(1);

        myBall.Strike();
        yield return Wait.Seconds(0.3f);

        PlayUnlessUpgrading(SFX_2.KOJump);
        yield return Wait.For(myBall.MoveTo(land.Position + BesideLand(0), 1).Eased(Ease.InOutCubic));

        GetRandomCountryCouldAttack();
        yield return Wait.For(BlowAway(defenderBall, land));

        yield return Wait.For(TakeOver(land, bystanders));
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

    private Tween TakeOver(CountryData land, List<Node> bystanders)
    {
        if (AllowShowChoosing()) ChoosingComponentUI.Instance.Setup();
        foreach (var piece in bystanders) piece.ScaleTo(1, 0.5f).Eased(Ease.OutBack);
        PointerMark(getLandSprite(land.id));
        SelectCountryUI.Instance.Deactive();
        getObjectTouch.IsActive = true;
        if (TutorialController.Instance.tutorialOnRun) LevelUpUI.Instance.Setup();
        return getLandSprite(land.id).TintTo(PlayerColor, 0.5f);
    }

    private void GetRandomCountryCouldAttack() => dataCouldPlay = countryData.FirstOrDefault(IsTarget);
}
