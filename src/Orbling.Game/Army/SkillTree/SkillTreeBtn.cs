namespace Orbling.Game;

/// <summary>A tester's short cut from the hub to the skill tree.</summary>
public sealed class SkillTreeBtn : Widget
{
    public SkillTreeBtn() => this.With(Kit.IconButton(Tone.Violet, "icons/skill-point", OnclickPotential).Named("SkillTree"), new ElementTester());

    private static void OnclickPotential()
    {
        SoundController.Instance.PlaySoundEffect(SFX_2.OpenPopup);
        PotentialPanel.Instance.Setup();
        ChoosingComponentUI.Instance.Deactive();
    }
}
