/*
 * Adds its own sound and fireworks in SetUp before the shared celebration; going back acts like
 * the Normal button and continues the classic levels.
 */
namespace Orbling.Game;

/// <summary>Cheers the last level of a challenge.</summary>
public sealed class FinishChallengePanel : ChallengePopup<FinishChallengePanel>
{
    public void SetUp(Challenge challenge)
    {
        SFX.finished.Play();
        EffectManager.Instance.PlayFireWork2();
        Celebrate(challenge, "win");
    }

    public override void OnBack() => Play(GameMode.Classic);

    protected override Widget Build() => Frame("/Challenge/Done", Kit.Icon("icons/trophy", 110).With(Motion.Rock()));
}
